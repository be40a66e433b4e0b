using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the ArenaBuy table, one purchase of arena challenges: its limit and cost; the key is held by the map alone. Column i is element i of the row array.</summary>
[MessagePackObject]
public class ArenaBuyDataCell
{
    [Key(0)]
    public int BuyLimit;

    [Key(1)]
    public int CostNum;

    public int GetBuyLimit() => BuyLimit;

    public int GetCostNum() => CostNum;
}
