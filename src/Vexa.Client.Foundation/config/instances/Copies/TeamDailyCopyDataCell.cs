using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the TeamDailyCopy table, a team daily copy. Column i is element i of the row array.</summary>
[MessagePackObject]
public class TeamDailyCopyDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int UnlockLevel;

    [Key(2)]
    public int AdvGrade;

    [Key(3)]
    public string? _AreaName;

    [Key(4)]
    public int EntryMapID;

    [Key(5)]
    public int BOSSGroupID;

    [Key(6)]
    public int RuleGroupID;

    [Key(7)]
    public long CommonAward;

    [Key(8)]
    public List<int>? CommonAwardsShow = new();

    [Key(9)]
    public long FirstSpecialReward;

    [Key(10)]
    public long ExtraAward;

    [Key(11)]
    public long ExtraMonster;

    [Key(12)]
    public string? BackGroud;

    [Key(13)]
    public int Fight;

    [Key(14)]
    public string? _Desc;

    [Key(15)]
    public int PlayID;

    /// <summary>The text of the language key <see cref="_AreaName"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string AreaName
    {
        get => LanguageManager.Instance.GetLanguageByKey(_AreaName);
        set => _AreaName = value;
    }

    /// <summary>The text of the language key <see cref="_Desc"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Desc
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Desc);
        set => _Desc = value;
    }

    public int GetID() => ID;

    public int GetUnlockLevel() => UnlockLevel;

    public int GetAdvGrade() => AdvGrade;

    public int GetEntryMapID() => EntryMapID;

    public int GetBOSSGroupID() => BOSSGroupID;

    public int GetRuleGroupID() => RuleGroupID;

    public long GetCommonAward() => CommonAward;

    public long GetFirstSpecialReward() => FirstSpecialReward;

    public long GetExtraAward() => ExtraAward;

    public long GetExtraMonster() => ExtraMonster;

    public int GetFight() => Fight;

    public int GetPlayID() => PlayID;
}
