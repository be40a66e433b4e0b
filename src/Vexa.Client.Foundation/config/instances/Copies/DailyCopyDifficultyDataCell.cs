using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the DailyCopyDifficulty table, a difficulty of a daily copy. Column i is element i of the row array.</summary>
[MessagePackObject]
public class DailyCopyDifficultyDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int DifficultyType;

    [Key(2)]
    public int CopyID;

    [Key(3)]
    public int CopyGroupID;

    [Key(4)]
    public int UnlockConditions;

    [Key(5)]
    public List<int>? BaseAwardsShow = new();

    [Key(6)]
    public List<long>? FirstReward = new();

    /// <summary>Counts, by position in FirstReward.</summary>
    [Key(7)]
    public List<long>? FirstRewardNum = new();

    [Key(8)]
    public string? BG;

    public int GetID() => ID;

    public int GetDifficultyType() => DifficultyType;

    public int GetCopyID() => CopyID;

    public int GetCopyGroupID() => CopyGroupID;

    public int GetUnlockConditions() => UnlockConditions;
}
