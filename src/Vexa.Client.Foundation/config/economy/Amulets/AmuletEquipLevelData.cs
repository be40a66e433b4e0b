using MessagePack;

namespace VexaProjectDef;

/// <summary>The AmuletEquipLevel table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class AmuletEquipLevelData
{
    [Key(0)]
    public Dictionary<int, AmuletEquipLevelDataCell?>? StaticAmuletEquipLevelDatas = new();
}
