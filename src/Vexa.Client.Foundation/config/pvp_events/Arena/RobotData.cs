using MessagePack;

namespace VexaProjectDef;

/// <summary>The Robot table: its rows by long key, in document order.</summary>
[MessagePackObject]
public class RobotData
{
    [Key(0)]
    public Dictionary<long, RobotDataCell?>? StaticRobotDatas = new();
}
