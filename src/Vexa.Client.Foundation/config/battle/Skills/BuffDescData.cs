using MessagePack;

namespace VexaProjectDef;

/// <summary>The BuffDesc table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class BuffDescData
{
    [Key(0)]
    public Dictionary<int, BuffDescDataCell?>? StaticBuffDescDatas = new();
}
