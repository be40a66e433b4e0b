using MessagePack;

namespace VexaProjectDef;

/// <summary>The MarqueeItem table: its rows by long key, in document order.</summary>
[MessagePackObject]
public class MarqueeItemData
{
    [Key(0)]
    public Dictionary<long, MarqueeItemDataCell?>? StaticMarqueeItemDatas = new();
}
