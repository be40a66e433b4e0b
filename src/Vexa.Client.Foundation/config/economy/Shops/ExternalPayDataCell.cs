using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the ExternalPay table, a pack bought through an outside payment. Column i is element i of the row array.</summary>
[MessagePackObject]
public class ExternalPayDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int PayType;

    [Key(2)]
    public int Price;

    [Key(3)]
    public List<long>? ItemID = new();

    [Key(4)]
    public List<int>? ItemNum = new();

    public int GetID() => ID;

    public int GetPayType() => PayType;

    public int GetPrice() => Price;
}
