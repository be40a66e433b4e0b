using MessagePack;

namespace VexaProjectDef;

/// <summary>The TeamWanted table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class TeamWantedData
{
    [Key(0)]
    public Dictionary<int, TeamWantedDataCell?>? StaticTeamWantedDatas = new();
}
