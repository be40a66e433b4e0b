using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the DailyCopyGroup table, a level of a daily-copy group with its weight, weekly limit and awards. Column i is element i of the row array.</summary>
[MessagePackObject]
public class DailyCopyGroupDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int LevelID;

    [Key(2)]
    public int CopyGroupID;

    [Key(3)]
    public int Weight;

    [Key(4)]
    public int WeekLimit;

    [Key(5)]
    public long FirstAwards;

    [Key(6)]
    public long SecondAwards;

    [Key(7)]
    public long ThirdAwards;

    [Key(8)]
    public long FirstSpecialReward;

    public int GetID() => ID;

    public int GetLevelID() => LevelID;

    public int GetCopyGroupID() => CopyGroupID;

    public int GetWeight() => Weight;

    public int GetWeekLimit() => WeekLimit;

    public long GetFirstAwards() => FirstAwards;

    public long GetSecondAwards() => SecondAwards;

    public long GetThirdAwards() => ThirdAwards;

    public long GetFirstSpecialReward() => FirstSpecialReward;
}
