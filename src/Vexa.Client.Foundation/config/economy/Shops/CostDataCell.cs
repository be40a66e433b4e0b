using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the Cost table, a cost as items and numbers. Column i is element i of the row array.</summary>
[MessagePackObject]
public class CostDataCell
{
    [Key(0)]
    public long ID;

    [Key(1)]
    public List<long>? ItemCost = new();

    [Key(2)]
    public List<long>? ItemNum = new();

    public long GetID() => ID;
}
