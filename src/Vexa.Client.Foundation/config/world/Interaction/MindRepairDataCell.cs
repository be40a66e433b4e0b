using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the MindRepair table, a mind-repair puzzle. Column i is element i of the row array.</summary>
[MessagePackObject]
public class MindRepairDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int StepLimitCount;

    [Key(2)]
    public List<string?>? Grids = new();

    public int GetID() => ID;

    public int GetStepLimitCount() => StepLimitCount;
}
