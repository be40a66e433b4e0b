using MessagePack;

namespace VexaProjectDef;

/// <summary>The Itemfilter table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class ItemfilterData
{
    [Key(0)]
    public Dictionary<int, ItemfilterDataCell?>? StaticItemfilterDatas = new();
}
