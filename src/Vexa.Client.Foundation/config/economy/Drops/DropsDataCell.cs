using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the Drops table, a drop. Column i is element i of the row array.</summary>
[MessagePackObject]
public class DropsDataCell
{
    [Key(0)]
    public long ID;

    [Key(1)]
    public long DropID;

    [Key(2)]
    public int DropNum;

    [Key(3)]
    public long IndexID;

    [Key(4)]
    public int Rate;

    [Key(5)]
    public int ShowType;

    [Key(6)]
    public int WindowType;

    [Key(7)]
    public int TaskAward;

    public long GetID() => ID;

    public long GetDropID() => DropID;

    public int GetDropNum() => DropNum;

    public long GetIndexID() => IndexID;

    public int GetRate() => Rate;

    public int GetShowType() => ShowType;

    public int GetWindowType() => WindowType;

    public int GetTaskAward() => TaskAward;
}
