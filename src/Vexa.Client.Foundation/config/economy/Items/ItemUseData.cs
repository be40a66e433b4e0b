using MessagePack;

namespace VexaProjectDef;

/// <summary>The ItemUse table: its rows by long key, in document order.</summary>
[MessagePackObject]
public class ItemUseData
{
    [Key(0)]
    public Dictionary<long, ItemUseDataCell?>? StaticItemUseDatas = new();
}
