using MessagePack;

namespace VexaProjectDef;

/// <summary>The Attribute table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class AttributeData
{
    [Key(0)]
    public Dictionary<int, AttributeDataCell?>? StaticAttributeDatas = new();
}
