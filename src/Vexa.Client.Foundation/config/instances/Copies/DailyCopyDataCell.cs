using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the DailyCopy table, a daily copy. Column i is element i of the row array.</summary>
[MessagePackObject]
public class DailyCopyDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int UnlockConditions;

    [Key(2)]
    public string? _Name;

    [Key(3)]
    public string? _Decs;

    [Key(4)]
    public string? BG;

    /// <summary>The text of the language key <see cref="_Name"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Name
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Name);
        set => _Name = value;
    }

    /// <summary>The text of the language key <see cref="_Decs"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Decs
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Decs);
        set => _Decs = value;
    }

    public int GetID() => ID;

    public int GetUnlockConditions() => UnlockConditions;
}
