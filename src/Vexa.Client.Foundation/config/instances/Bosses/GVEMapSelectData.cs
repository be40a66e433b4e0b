using MessagePack;

namespace VexaProjectDef;

/// <summary>The GVEMapSelect table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class GVEMapSelectData
{
    [Key(0)]
    public Dictionary<int, GVEMapSelectDataCell?>? StaticGVEMapSelectDatas = new();
}
