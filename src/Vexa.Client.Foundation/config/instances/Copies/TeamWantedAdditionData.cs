using MessagePack;

namespace VexaProjectDef;

/// <summary>The TeamWantedAddition table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class TeamWantedAdditionData
{
    [Key(0)]
    public Dictionary<int, TeamWantedAdditionDataCell?>? StaticTeamWantedAdditionDatas = new();
}
