using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the Etch table, an etching: the battle skill it serves, its texts, items and unlock. Column i is element i of the row array.</summary>
[MessagePackObject]
public class EtchDataCell
{
    [Key(0)]
    public int EtchID;

    [Key(1)]
    public List<long>? ItemID = new();

    [Key(2)]
    public int BattleSkillID;

    [Key(3)]
    public string? _EtchName;

    [Key(4)]
    public string? _EtchDec;

    [Key(5)]
    public string? EtchIcon;

    [Key(6)]
    public int UnlockCondition;

    /// <summary>The text of the language key <see cref="_EtchName"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string EtchName
    {
        get => LanguageManager.Instance.GetLanguageByKey(_EtchName);
        set => _EtchName = value;
    }

    /// <summary>The text of the language key <see cref="_EtchDec"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string EtchDec
    {
        get => LanguageManager.Instance.GetLanguageByKey(_EtchDec);
        set => _EtchDec = value;
    }

    public int GetEtchID() => EtchID;

    public int GetBattleSkillID() => BattleSkillID;

    public int GetUnlockCondition() => UnlockCondition;
}
