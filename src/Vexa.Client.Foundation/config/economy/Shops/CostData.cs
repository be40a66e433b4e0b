using MessagePack;

namespace VexaProjectDef;

/// <summary>The Cost table: its rows by long key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class CostData
{
    [Key(0)]
    public Dictionary<long, CostDataCell?>? StaticCostDatas = new();
}
