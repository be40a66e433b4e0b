using MessagePack;

namespace VexaProjectDef;

/// <summary>The ItemSpace table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class ItemSpaceData
{
    [Key(0)]
    public Dictionary<int, ItemSpaceDataCell?>? StaticItemSpaceDatas = new();
}
