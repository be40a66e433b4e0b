using MessagePack;

namespace VexaProjectDef;

/// <summary>The HeatAcquisi table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class HeatAcquisiData
{
    [Key(0)]
    public Dictionary<int, HeatAcquisiDataCell?>? StaticHeatAcquisiDatas = new();
}
