using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the CRetMsg table: client tips, keyed by their tip id. Column i is element i of the row array.</summary>
[MessagePackObject]
public class CRetMsgDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int MsgType;

    [Key(2)]
    public string? EnumName;

    [Key(3)]
    public string? _Note;

    /// <summary>The text of the language key <see cref="_Note"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Note
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Note);
        set => _Note = value;
    }

    public int GetId() => Id;

    public int GetMsgType() => MsgType;
}
