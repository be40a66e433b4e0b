using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the WeeklyCopyDifficulty table, a difficulty of a weekly copy. Column i is element i of the row array.</summary>
[MessagePackObject]
public class WeeklyCopyDifficultyDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int DifficultyType;

    [Key(2)]
    public int CopyID;

    [Key(3)]
    public int LevelID;

    [Key(4)]
    public int UnlockConditions;

    [Key(5)]
    public List<int>? BaseAwardsShow = new();

    [Key(6)]
    public long BaseAwards;

    [Key(7)]
    public List<long>? FirstReward = new();

    /// <summary>Counts, by position in FirstReward.</summary>
    [Key(8)]
    public List<long>? FirstRewardNum = new();

    public int GetID() => ID;

    public int GetDifficultyType() => DifficultyType;

    public int GetCopyID() => CopyID;

    public int GetLevelID() => LevelID;

    public int GetUnlockConditions() => UnlockConditions;

    public long GetBaseAwards() => BaseAwards;
}
