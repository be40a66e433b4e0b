using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the GVEConstant table, the constants of a guild PvE play. Column i is element i of the row array.</summary>
[MessagePackObject]
public class GVEConstantDataCell
{
    [Key(0)]
    public int Id;

    /// <summary>Play id.</summary>
    [Key(1)]
    public int PlayMode;

    [Key(2)]
    public int BonusMinScore;

    [Key(3)]
    public int MaxKillBossReward;

    [Key(4)]
    public int RankMinDam;

    [Key(5)]
    public int RefreshDelay;

    [Key(6)]
    public int RefreshIntervel;

    [Key(7)]
    public int RefreshWave;

    [Key(8)]
    public int SelectMapNum;

    public int GetId() => Id;

    public int GetPlayMode() => PlayMode;

    public int GetBonusMinScore() => BonusMinScore;

    public int GetMaxKillBossReward() => MaxKillBossReward;

    public int GetRankMinDam() => RankMinDam;

    public int GetRefreshDelay() => RefreshDelay;

    public int GetRefreshIntervel() => RefreshIntervel;

    public int GetRefreshWave() => RefreshWave;

    public int GetSelectMapNum() => SelectMapNum;
}
