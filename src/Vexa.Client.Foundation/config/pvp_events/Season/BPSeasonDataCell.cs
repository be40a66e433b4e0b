using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the BPSeason table, a battle-pass season. Column i is element i of the row array.</summary>
[MessagePackObject]
public class BPSeasonDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int AwardGroup;

    [Key(2)]
    public int StartTime;

    [Key(3)]
    public int EndTime;

    [Key(4)]
    public int BigPrizePartner;

    [Key(5)]
    public int BigPrizeLevel;

    public int GetID() => ID;

    public int GetAwardGroup() => AwardGroup;

    public int GetStartTime() => StartTime;

    public int GetEndTime() => EndTime;

    public int GetBigPrizePartner() => BigPrizePartner;

    public int GetBigPrizeLevel() => BigPrizeLevel;
}
