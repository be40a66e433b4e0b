using MessagePack;

namespace VexaProjectDef;

/// <summary>The TeamDailyCopy table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class TeamDailyCopyData
{
    [Key(0)]
    public Dictionary<int, TeamDailyCopyDataCell?>? StaticTeamDailyCopyDatas = new();
}
