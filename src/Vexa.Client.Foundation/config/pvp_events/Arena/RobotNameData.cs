using MessagePack;

namespace VexaProjectDef;

/// <summary>The RobotName table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class RobotNameData
{
    [Key(0)]
    public Dictionary<int, RobotNameDataCell?>? StaticRobotNameDatas = new();
}
