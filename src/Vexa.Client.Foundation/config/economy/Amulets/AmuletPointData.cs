using MessagePack;

namespace VexaProjectDef;

/// <summary>The AmuletPoint table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class AmuletPointData
{
    [Key(0)]
    public Dictionary<int, AmuletPointDataCell?>? StaticAmuletPointDatas = new();
}
