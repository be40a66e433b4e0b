using MessagePack;

namespace VexaProjectDef;

/// <summary>The Compose table: its rows by long key, in document order.</summary>
[MessagePackObject]
public class ComposeData
{
    [Key(0)]
    public Dictionary<long, ComposeDataCell?>? StaticComposeDatas = new();
}
