using MessagePack;

namespace VexaProjectDef;

/// <summary>The ItemMainType table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class ItemMainTypeData
{
    [Key(0)]
    public Dictionary<int, ItemMainTypeDataCell?>? StaticItemMainTypeDatas = new();
}
