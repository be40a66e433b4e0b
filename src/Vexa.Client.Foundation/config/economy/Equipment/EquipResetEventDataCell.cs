using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the EquipResetEvent table, the text of an equipment reset event. Column i is element i of the row array.</summary>
[MessagePackObject]
public class EquipResetEventDataCell
{
    [Key(0)]
    public int EventID;

    [Key(1)]
    public string? _EventDec;

    /// <summary>The text of the language key <see cref="_EventDec"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string EventDec
    {
        get => LanguageManager.Instance.GetLanguageByKey(_EventDec);
        set => _EventDec = value;
    }

    public int GetEventID() => EventID;
}
