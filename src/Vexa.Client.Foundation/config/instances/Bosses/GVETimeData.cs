using MessagePack;

namespace VexaProjectDef;

/// <summary>The GVETime table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class GVETimeData
{
    [Key(0)]
    public Dictionary<int, GVETimeDataCell?>? StaticGVETimeDatas = new();
}
