using MessagePack;

namespace VexaProjectDef;

/// <summary>The SeasonAchieve table: its rows by long key, in document order.</summary>
[MessagePackObject]
public class SeasonAchieveData
{
    [Key(0)]
    public Dictionary<long, SeasonAchieveDataCell?>? StaticSeasonAchieveDatas = new();
}
