using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the Reward table, a reward list of items and numbers. Column i is element i of the row array.</summary>
[MessagePackObject]
public class RewardDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public List<long>? ItemCost = new();

    [Key(2)]
    public List<long>? ItemNum = new();

    public int GetID() => ID;
}
