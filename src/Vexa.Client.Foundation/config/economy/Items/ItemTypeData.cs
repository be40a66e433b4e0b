using MessagePack;

namespace VexaProjectDef;

/// <summary>The ItemType table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class ItemTypeData
{
    [Key(0)]
    public Dictionary<int, ItemTypeDataCell?>? StaticItemTypeDatas = new();
}
