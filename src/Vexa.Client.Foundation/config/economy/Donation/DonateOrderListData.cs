using MessagePack;

namespace VexaProjectDef;

/// <summary>The DonateOrderList table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class DonateOrderListData
{
    [Key(0)]
    public Dictionary<int, DonateOrderListDataCell?>? StaticDonateOrderListDatas = new();
}
