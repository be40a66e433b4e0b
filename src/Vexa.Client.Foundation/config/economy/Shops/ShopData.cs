using MessagePack;

namespace VexaProjectDef;

/// <summary>The Shop table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class ShopData
{
    [Key(0)]
    public Dictionary<int, ShopDataCell?>? StaticShopDatas = new();
}
