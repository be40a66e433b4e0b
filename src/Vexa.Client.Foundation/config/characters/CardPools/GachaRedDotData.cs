using MessagePack;

namespace VexaProjectDef;

/// <summary>The GachaRedDot table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class GachaRedDotData
{
    [Key(0)]
    public Dictionary<int, GachaRedDotDataCell?>? StaticGachaRedDotDatas = new();
}
