using MessagePack;

namespace VexaProjectDef;

/// <summary>The Team table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class TeamData
{
    [Key(0)]
    public Dictionary<int, TeamDataCell?>? StaticTeamDatas = new();
}
