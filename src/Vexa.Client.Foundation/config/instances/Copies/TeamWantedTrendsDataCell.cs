using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the TeamWantedTrends table, the wanted rewards by days since opening. Column i is element i of the row array.</summary>
[MessagePackObject]
public class TeamWantedTrendsDataCell
{
    [Key(0)]
    public int OpenDays;

    [Key(1)]
    public int MonsterLevel;

    [Key(2)]
    public long Awards1;

    [Key(3)]
    public long Awards2;

    [Key(4)]
    public long Awards3First;

    [Key(5)]
    public long Awards3Second;

    [Key(6)]
    public long Awards3Third;

    public int GetOpenDays() => OpenDays;

    public int GetMonsterLevel() => MonsterLevel;

    public long GetAwards1() => Awards1;

    public long GetAwards2() => Awards2;

    public long GetAwards3First() => Awards3First;

    public long GetAwards3Second() => Awards3Second;

    public long GetAwards3Third() => Awards3Third;
}
