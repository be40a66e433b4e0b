using MessagePack;

namespace VexaProjectDef;

/// <summary>The ResourcePack table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class ResourcePackData
{
    [Key(0)]
    public Dictionary<int, ResourcePackDataCell?>? StaticResourcePackDatas = new();
}
