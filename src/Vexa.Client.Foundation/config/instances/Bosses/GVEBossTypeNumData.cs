using MessagePack;

namespace VexaProjectDef;

/// <summary>The GVEBossTypeNum table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class GVEBossTypeNumData
{
    [Key(0)]
    public Dictionary<int, GVEBossTypeNumDataCell?>? StaticGVEBossTypeNumDatas = new();
}
