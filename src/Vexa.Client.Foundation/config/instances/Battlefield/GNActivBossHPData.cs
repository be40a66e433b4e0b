using MessagePack;

namespace VexaProjectDef;

/// <summary>The GNActivBossHP table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class GNActivBossHPData
{
    [Key(0)]
    public Dictionary<int, GNActivBossHPDataCell?>? StaticGNActivBossHPDatas = new();
}
