using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the ModuleUpperLimit table, the upper combat power of a module from a server day on. Column i is element i of the row array.</summary>
[MessagePackObject]
public class ModuleUpperLimitDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int ModuleID;

    [Key(2)]
    public int OpenDay;

    [Key(3)]
    public int UpperLimitPower;

    public int GetId() => Id;

    public int GetModuleID() => ModuleID;

    public int GetOpenDay() => OpenDay;

    public int GetUpperLimitPower() => UpperLimitPower;
}
