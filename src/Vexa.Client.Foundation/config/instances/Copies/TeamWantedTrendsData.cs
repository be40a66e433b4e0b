using MessagePack;

namespace VexaProjectDef;

/// <summary>The TeamWantedTrends table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class TeamWantedTrendsData
{
    [Key(0)]
    public Dictionary<int, TeamWantedTrendsDataCell?>? StaticTeamWantedTrendsDatas = new();
}
