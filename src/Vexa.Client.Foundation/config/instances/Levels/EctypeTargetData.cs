using MessagePack;

namespace VexaProjectDef;

/// <summary>The EctypeTarget table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class EctypeTargetData
{
    [Key(0)]
    public Dictionary<int, EctypeTargetDataCell?>? StaticEctypeTargetDatas = new();
}
