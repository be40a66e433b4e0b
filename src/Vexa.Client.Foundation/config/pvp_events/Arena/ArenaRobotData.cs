using MessagePack;

namespace VexaProjectDef;

/// <summary>The ArenaRobot table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class ArenaRobotData
{
    [Key(0)]
    public Dictionary<int, ArenaRobotDataCell?>? StaticArenaRobotDatas = new();
}
