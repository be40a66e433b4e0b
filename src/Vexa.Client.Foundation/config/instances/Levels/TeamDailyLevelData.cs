using MessagePack;

namespace VexaProjectDef;

/// <summary>The TeamDailyLevel table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class TeamDailyLevelData
{
    [Key(0)]
    public Dictionary<int, TeamDailyLevelDataCell?>? StaticTeamDailyLevelDatas = new();
}
