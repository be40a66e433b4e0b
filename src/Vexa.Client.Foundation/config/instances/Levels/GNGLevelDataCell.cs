using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the GNGLevel table, a guild-versus-guild level: a map of its own with its base scene, name and switches. Column i is element i of the row array.</summary>
[MessagePackObject]
public class GNGLevelDataCell
{
    /// <summary>Map id of the level.</summary>
    [Key(0)]
    public int ID;

    [Key(1)]
    public string? _LevelName;

    /// <summary>MapBase row of the scene.</summary>
    [Key(2)]
    public int BaseID;

    /// <summary>Collider set shown when the scene has loaded; empty for none.</summary>
    [Key(3)]
    public string? LevelCollider;

    [Key(4)]
    public int LevelType;

    [Key(5)]
    public int LevelNumber;

    [Key(6)]
    public int LimitTime;

    /// <summary>LevelRevive row of the revive window; 0 for none.</summary>
    [Key(7)]
    public int ReviveTid;

    [Key(8)]
    public int BehaviorTree;

    [Key(9)]
    public bool AutoBattle;

    [Key(10)]
    public bool EnterCleanCD;

    [Key(11)]
    public bool ExitCleanCD;

    [Key(12)]
    public bool IsHidePartner;

    [Key(13)]
    public bool IsHideOtherPlayer;

    [Key(14)]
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

    public int GetReviveTid() => ReviveTid;

    public int GetBehaviorTree() => BehaviorTree;

    public bool GetAutoBattle() => AutoBattle;

    public bool GetEnterCleanCD() => EnterCleanCD;

    public bool GetExitCleanCD() => ExitCleanCD;

    public bool GetIsHidePartner() => IsHidePartner;

    public bool GetIsHideOtherPlayer() => IsHideOtherPlayer;

    public bool GetIsCameraRotate() => IsCameraRotate;
}
