using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the WeeklyCopy table, a weekly copy. Column i is element i of the row array.</summary>
[MessagePackObject]
public class WeeklyCopyDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public string? _Name;

    [Key(2)]
    public string? _Decs;

    [Key(3)]
    public string? BG;

    [Key(4)]
    public string? EntranceBG;

    [Key(5)]
    public long ModelID;

    [Key(6)]
    public string? ModelPos;

    [Key(7)]
    public string? ModelRot;

    [Key(8)]
    public string? ModelScale;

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

    public long GetModelID() => ModelID;
}
