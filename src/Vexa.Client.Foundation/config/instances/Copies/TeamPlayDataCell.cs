using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the TeamPlay table, a team play. Column i is element i of the row array.</summary>
[MessagePackObject]
public class TeamPlayDataCell
{
    [Key(0)]
    public int PlayID;

    [Key(1)]
    public int PlayType;

    [Key(2)]
    public string? _PlayName;

    [Key(3)]
    public string? _NumberDec;

    [Key(4)]
    public int Level;

    [Key(5)]
    public string? _TimeDec;

    [Key(6)]
    public bool CrossServer;

    [Key(7)]
    public int NumLowerLimit;

    [Key(8)]
    public int NumTopLimit;

    /// <summary>The text of the language key <see cref="_PlayName"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string PlayName
    {
        get => LanguageManager.Instance.GetLanguageByKey(_PlayName);
        set => _PlayName = value;
    }

    /// <summary>The text of the language key <see cref="_NumberDec"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string NumberDec
    {
        get => LanguageManager.Instance.GetLanguageByKey(_NumberDec);
        set => _NumberDec = value;
    }

    /// <summary>The text of the language key <see cref="_TimeDec"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string TimeDec
    {
        get => LanguageManager.Instance.GetLanguageByKey(_TimeDec);
        set => _TimeDec = value;
    }

    public int GetPlayID() => PlayID;

    public int GetPlayType() => PlayType;

    public int GetLevel() => Level;

    public bool GetCrossServer() => CrossServer;

    public int GetNumLowerLimit() => NumLowerLimit;

    public int GetNumTopLimit() => NumTopLimit;
}
