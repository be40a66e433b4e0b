using MessagePack;

namespace VexaProjectDef;

/// <summary>The PassiveDesc table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class PassiveDescData
{
    [Key(0)]
    public Dictionary<int, PassiveDescDataCell?>? StaticPassiveDescDatas = new();
}
