using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the RobotName table, a robot name with its group; the name is plain text, not a language key. Column i is element i of the row array.</summary>
[MessagePackObject]
public class RobotNameDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public string? Name;

    [Key(2)]
    public int Group;

    public int GetID() => ID;

    public int GetGroup() => Group;
}
