using MessagePack;

namespace VexaProjectDef;

/// <summary>The Interact table: its rows by long key, in document order.</summary>
[MessagePackObject]
public class InteractData
{
    [Key(0)]
    public Dictionary<long, InteractDataCell?>? StaticInteractDatas = new();
}
