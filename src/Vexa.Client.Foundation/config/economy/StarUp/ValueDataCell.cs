using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the Value table, three weights. Column i is element i of the row array.</summary>
[MessagePackObject]
public class ValueDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int NewWeight;

    [Key(2)]
    public int RefactWeight;

    [Key(3)]
    public int NewSubWeight;

    public int GetID() => ID;

    public int GetNewWeight() => NewWeight;

    public int GetRefactWeight() => RefactWeight;

    public int GetNewSubWeight() => NewSubWeight;
}
