using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the BPTask table, a battle-pass task. Column i is element i of the row array.</summary>
[MessagePackObject]
public class BPTaskDataCell
{
    [Key(0)]
    public int TaskID;

    [Key(1)]
    public int TaskCycle;

    [Key(2)]
    public int JumpID;

    public int GetTaskID() => TaskID;

    public int GetTaskCycle() => TaskCycle;

    public int GetJumpID() => JumpID;
}
