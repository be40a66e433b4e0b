using MessagePack;

namespace VexaProjectDef;

/// <summary>The WorldLine table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class WorldLineData
{
    [Key(0)]
    public Dictionary<int, WorldLineDataCell?>? StaticWorldLineDatas = new();
}
