using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the GNActivGuildRank table, the guild rank rewards of the guild activity by open days, five rank steps. Column i is element i of the row array.</summary>
[MessagePackObject]
public class GNActivGuildRankDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int OpenDays;

    [Key(2)]
    public int Rank1;

    [Key(3)]
    public long Reward1;

    [Key(4)]
    public List<int>? Reward1Show = new();

    [Key(5)]
    public int Rank2;

    [Key(6)]
    public long Reward2;

    [Key(7)]
    public List<int>? Reward2Show = new();

    [Key(8)]
    public int Rank3;

    [Key(9)]
    public long Reward3;

    [Key(10)]
    public List<int>? Reward3Show = new();

    [Key(11)]
    public int Rank4;

    [Key(12)]
    public long Reward4;

    [Key(13)]
    public List<int>? Reward4Show = new();

    [Key(14)]
    public int Rank5;

    [Key(15)]
    public long Reward5;

    [Key(16)]
    public List<int>? Reward5Show = new();

    public int GetID() => ID;

    public int GetOpenDays() => OpenDays;

    public int GetRank1() => Rank1;

    public long GetReward1() => Reward1;

    public int GetRank2() => Rank2;

    public long GetReward2() => Reward2;

    public int GetRank3() => Rank3;

    public long GetReward3() => Reward3;

    public int GetRank4() => Rank4;

    public long GetReward4() => Reward4;

    public int GetRank5() => Rank5;

    public long GetReward5() => Reward5;
}
