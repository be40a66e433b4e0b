using MessagePack;

namespace VexaProjectDef;

/// <summary>The TeamPlay table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class TeamPlayData
{
    [Key(0)]
    public Dictionary<int, TeamPlayDataCell?>? StaticTeamPlayDatas = new();
}
