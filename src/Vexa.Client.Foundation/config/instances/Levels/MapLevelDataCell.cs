using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>
/// One row of a level table whose level is a map of its own with its base scene, name and switches (the battlefield,
/// plot, tower and wanted levels share this layout). Column i is element i of the row array.
/// </summary>
public abstract class MapLevelDataCell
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

    /// <summary>Collider set shown when the scene has loaded; empty for none.</summary>
    [Key(4)]
    public string? LevelCollider;

    [Key(5)]
    public int LevelType;

    [Key(6)]
    public int LevelNumber;

    [Key(7)]
    public bool IsKeepState;

    [Key(8)]
    public bool IsBattle;

    [Key(9)]
    public int LimitTime;

    [Key(10)]
    public int BehaviorTree;

    [Key(11)]
    public int CommonConditionTid;

    [Key(12)]
    public int CommonCostTid;

    [Key(13)]
    public int CommonCountTid;

    /// <summary>LevelRevive row of the revive window; 0 for none.</summary>
    [Key(14)]
    public int ReviveTid;

    [Key(15)]
    public int RewardTid;

    [Key(16)]
    public bool AutoBattle;

    [Key(17)]
    public bool EnterCleanCD;

    [Key(18)]
    public bool ExitCleanCD;

    [Key(19)]
    public bool IsHidePartner;

    [Key(20)]
    public bool IsHideOtherPlayer;

    [Key(21)]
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

    public bool GetIsKeepState() => IsKeepState;

    public bool GetIsBattle() => IsBattle;

    public int GetLimitTime() => LimitTime;

    public int GetBehaviorTree() => BehaviorTree;

    public int GetCommonConditionTid() => CommonConditionTid;

    public int GetCommonCostTid() => CommonCostTid;

    public int GetCommonCountTid() => CommonCountTid;

    public int GetReviveTid() => ReviveTid;

    public int GetRewardTid() => RewardTid;

    public bool GetAutoBattle() => AutoBattle;

    public bool GetEnterCleanCD() => EnterCleanCD;

    public bool GetExitCleanCD() => ExitCleanCD;

    public bool GetIsHidePartner() => IsHidePartner;

    public bool GetIsHideOtherPlayer() => IsHideOtherPlayer;

    public bool GetIsCameraRotate() => IsCameraRotate;
}
