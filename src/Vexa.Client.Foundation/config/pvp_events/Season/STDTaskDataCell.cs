using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the STDTask table, a task of the STD play by day. Column i is element i of the row array.</summary>
[MessagePackObject]
public class STDTaskDataCell
{
    [Key(0)]
    public int TaskID;

    [Key(1)]
    public int TaskDay;

    [Key(2)]
    public int JumpID;

    [Key(3)]
    public int JumpID_Args;

    public int GetTaskID() => TaskID;

    public int GetTaskDay() => TaskDay;

    public int GetJumpID() => JumpID;

    public int GetJumpID_Args() => JumpID_Args;
}
