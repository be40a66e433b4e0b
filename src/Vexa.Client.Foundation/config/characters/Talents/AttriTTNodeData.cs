using MessagePack;

namespace VexaProjectDef;

/// <summary>The AttriTTNode table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class AttriTTNodeData
{
    [Key(0)]
    public Dictionary<int, AttriTTNodeDataCell?>? StaticAttriTTNodeDatas = new();
}
