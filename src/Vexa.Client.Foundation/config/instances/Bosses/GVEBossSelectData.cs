using MessagePack;

namespace VexaProjectDef;

/// <summary>The GVEBossSelect table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class GVEBossSelectData
{
    [Key(0)]
    public Dictionary<int, GVEBossSelectDataCell?>? StaticGVEBossSelectDatas = new();
}
