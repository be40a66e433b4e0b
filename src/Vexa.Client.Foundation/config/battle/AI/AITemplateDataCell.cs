/*
 * Holds one monster AI row as plain data that MessagePack fills from an array by position, so
 * field names play no part in loading. The getters hand back the fields as loaded, with no
 * parsing, caching or range check. Methods are not serialized, so getters can be added freely,
 * while a new public field needs its own unused Key index or an IgnoreMember mark.
 */
using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the AITemplate table, the behaviour parameters of a monster's AI. Column i is element i of the row array.</summary>
[MessagePackObject]
public class AITemplateDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int BestAttackRange;

    [Key(2)]
    public int RunSpeed;

    /// <summary>
    /// Element 3 must be a MessagePack boolean; an integer 0 or 1 in its place makes the read
    /// throw.
    /// </summary>
    [Key(3)]
    public bool IsLookAtTarget;

    [Key(4)]
    public int WalkSpeed;

    [Key(5)]
    public int WanderType;

    [Key(6)]
    public int WanderRange;

    [Key(7)]
    public int RestChance;

    [Key(8)]
    public int RestTime;

    [Key(9)]
    public int DumbChance;

    /// <summary>
    /// A nil element replaces the empty list with null, so readers must handle both. The list has
    /// no getter and is read through the field.
    /// </summary>
    [Key(10)]
    public List<int>? DumbTime = new();

    /// <summary>Below 1: the monster does not look for enemies.</summary>
    [Key(11)]
    public int ScanEnemyRange;

    [Key(12)]
    public int ScanEnemyAngle;

    [Key(13)]
    public int ScanEnemyType;

    [Key(14)]
    public bool IsKite;

    [Key(15)]
    public int KeepAwayCd;

    [Key(16)]
    public int KeepAwayMaxRange;

    [Key(17)]
    public int KeepAwayTime;

    [Key(18)]
    public int KeepAwayChance;

    [Key(19)]
    public int RunawayCd;

    [Key(20)]
    public int RunawaySpeed;

    [Key(21)]
    public int Time;

    [Key(22)]
    public int RunawayHealthPct;

    [Key(23)]
    public int HomeRange;

    [Key(24)]
    public int FlashRange;

    /// <summary>
    /// Null after a nil element, as with DumbTime, and likewise read directly.
    /// </summary>
    [Key(25)]
    public List<int>? OwnStates = new();

    public int GetId() => Id;

    public int GetBestAttackRange() => BestAttackRange;

    public int GetRunSpeed() => RunSpeed;

    public bool GetIsLookAtTarget() => IsLookAtTarget;

    public int GetWalkSpeed() => WalkSpeed;

    public int GetWanderType() => WanderType;

    public int GetWanderRange() => WanderRange;

    public int GetRestChance() => RestChance;

    public int GetRestTime() => RestTime;

    public int GetDumbChance() => DumbChance;

    /// <summary>
    /// Returns the raw column, so 0 or a negative range reaches the caller unclamped and the caller
    /// applies the below-1 rule.
    /// </summary>
    public int GetScanEnemyRange() => ScanEnemyRange;

    public int GetScanEnemyAngle() => ScanEnemyAngle;

    public int GetScanEnemyType() => ScanEnemyType;

    public bool GetIsKite() => IsKite;

    public int GetKeepAwayCd() => KeepAwayCd;

    public int GetKeepAwayMaxRange() => KeepAwayMaxRange;

    public int GetKeepAwayTime() => KeepAwayTime;

    public int GetKeepAwayChance() => KeepAwayChance;

    public int GetRunawayCd() => RunawayCd;

    public int GetRunawaySpeed() => RunawaySpeed;

    public int GetTime() => Time;

    public int GetRunawayHealthPct() => RunawayHealthPct;

    public int GetHomeRange() => HomeRange;

    public int GetFlashRange() => FlashRange;
}
