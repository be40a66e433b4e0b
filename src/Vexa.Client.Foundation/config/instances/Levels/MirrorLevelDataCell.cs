using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the MirrorLevel table, a mirror level: a map of its own with its base scene, name and switches. Column i is element i of the row array.</summary>
[MessagePackObject]
public class MirrorLevelDataCell
{
    /// <summary>Map id of the level.</summary>
    [Key(0)]
    public int ID;

    [Key(1)]
    public string? _LevelName;

    /// <summary>The level's kind as a word; names its space type.</summary>
    [Key(2)]
    public string? SubType;

    /// <summary>MapBase row of the scene.</summary>
    [Key(3)]
    public int BaseID;

    [Key(4)]
    public string? LevelPage;

    /// <summary>Collider set shown when the scene has loaded; empty for none.</summary>
    [Key(5)]
    public string? LevelCollider;

    [Key(6)]
    public int LevelType;

    [Key(7)]
    public int LevelNumber;

    [Key(8)]
    public int LimitTime;

    [Key(9)]
    public int BehaviorTree;

    [Key(10)]
    public int CommonConditionTid;

    /// <summary>LevelRevive row of the revive window; 0 for none.</summary>
    [Key(11)]
    public int ReviveTid;

    [Key(12)]
    public int RewardTid;

    [Key(13)]
    public bool AutoBattle;

    [Key(14)]
    public bool IsShowEffect;

    [Key(15)]
    public bool EnterCleanCD;

    [Key(16)]
    public bool ExitCleanCD;

    [Key(17)]
    public bool IsHidePartner;

    [Key(18)]
    public bool IsHideOtherPlayer;

    [Key(19)]
    public bool IsCameraRotate;

    /// <summary>The text of the language key <see cref="_LevelName"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string LevelName
    {
        get => LanguageManager.Instance.GetLanguageByKey(_LevelName);
        set => _LevelName = value;
    }

    public int GetID() => ID;

    public int GetBaseID() => BaseID;

    public int GetLevelType() => LevelType;

    public int GetLevelNumber() => LevelNumber;

    public int GetLimitTime() => LimitTime;

    public int GetBehaviorTree() => BehaviorTree;

    public int GetCommonConditionTid() => CommonConditionTid;

    public int GetReviveTid() => ReviveTid;

    public int GetRewardTid() => RewardTid;

    public bool GetAutoBattle() => AutoBattle;

    public bool GetIsShowEffect() => IsShowEffect;

    public bool GetEnterCleanCD() => EnterCleanCD;

    public bool GetExitCleanCD() => ExitCleanCD;

    public bool GetIsHidePartner() => IsHidePartner;

    public bool GetIsHideOtherPlayer() => IsHideOtherPlayer;

    public bool GetIsCameraRotate() => IsCameraRotate;
}
