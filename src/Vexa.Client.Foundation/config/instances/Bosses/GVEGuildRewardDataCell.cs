using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the GVEGuildReward table, a guild reward of a guild PvE play by score. Column i is element i of the row array.</summary>
[MessagePackObject]
public class GVEGuildRewardDataCell
{
    [Key(0)]
    public int Id;

    /// <summary>Play id.</summary>
    [Key(1)]
    public int PlayMode;

    [Key(2)]
    public int EffectLevel;

    [Key(3)]
    public int ScoOneP;

    [Key(4)]
    public List<long>? Reward = new();

    /// <summary>Counts, by position in Reward.</summary>
    [Key(5)]
    public List<long>? Num = new();

    public int GetId() => Id;

    public int GetPlayMode() => PlayMode;

    public int GetEffectLevel() => EffectLevel;

    public int GetScoOneP() => ScoOneP;
}
