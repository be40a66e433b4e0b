using MessagePack;

namespace VexaProjectDef;

/// <summary>The GVEMain table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class GVEMainData
{
    [Key(0)]
    public Dictionary<int, GVEMainDataCell?>? StaticGVEMainDatas = new();
}
