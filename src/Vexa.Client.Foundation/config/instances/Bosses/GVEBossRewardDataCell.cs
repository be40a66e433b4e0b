using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the GVEBossReward table, a guild PvE boss reward by rank. Column i is element i of the row array.</summary>
[MessagePackObject]
public class GVEBossRewardDataCell
{
    [Key(0)]
    public int Id;

    /// <summary>Play id.</summary>
    [Key(1)]
    public int PlayMode;

    [Key(2)]
    public int EffectLevel;

    /// <summary>Monster id of the boss.</summary>
    [Key(3)]
    public long Boss;

    [Key(4)]
    public long Rank;

    [Key(5)]
    public long AwardDrop;

    [Key(6)]
    public List<long>? Reward = new();

    public int GetId() => Id;

    public int GetPlayMode() => PlayMode;

    public int GetEffectLevel() => EffectLevel;

    public long GetBoss() => Boss;

    public long GetRank() => Rank;

    public long GetAwardDrop() => AwardDrop;
}
