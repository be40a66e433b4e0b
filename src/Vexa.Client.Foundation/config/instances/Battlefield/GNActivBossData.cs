using MessagePack;

namespace VexaProjectDef;

/// <summary>The GNActivBoss table: its rows by long key, in document order.</summary>
[MessagePackObject]
public class GNActivBossData
{
    [Key(0)]
    public Dictionary<long, GNActivBossDataCell?>? StaticGNActivBossDatas = new();
}
