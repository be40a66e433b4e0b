using MessagePack;

namespace VexaProjectDef;

/// <summary>The Goods table: its rows by long key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class GoodsData
{
    [Key(0)]
    public Dictionary<long, GoodsDataCell?>? StaticGoodsDatas = new();
}
