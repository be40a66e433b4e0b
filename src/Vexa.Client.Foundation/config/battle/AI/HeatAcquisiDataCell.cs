using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the HeatAcquisi table, whether a kind can be heated; the row has no key column. Column i is element i of the row array.</summary>
[MessagePackObject]
public class HeatAcquisiDataCell
{
    [Key(0)]
    public int JSType;

    [Key(1)]
    public int CanHeat;

    public int GetJSType() => JSType;

    public int GetCanHeat() => CanHeat;
}
