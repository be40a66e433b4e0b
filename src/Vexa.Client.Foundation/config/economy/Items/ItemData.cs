using MessagePack;

namespace VexaProjectDef;

/// <summary>The Item table: its rows by long key, in document order.</summary>
[MessagePackObject]
public class ItemData
{
    [Key(0)]
    public Dictionary<long, ItemDataCell?>? StaticItemDatas = new();
}
