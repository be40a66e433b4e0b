using MessagePack;

namespace VexaProjectDef;

/// <summary>The AmuletEquipEffect table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class AmuletEquipEffectData
{
    [Key(0)]
    public Dictionary<int, AmuletEquipEffectDataCell?>? StaticAmuletEquipEffectDatas = new();
}
