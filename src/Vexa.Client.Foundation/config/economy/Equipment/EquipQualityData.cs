using MessagePack;

namespace VexaProjectDef;

/// <summary>The EquipQuality table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class EquipQualityData
{
    [Key(0)]
    public Dictionary<int, EquipQualityDataCell?>? StaticEquipQualityDatas = new();
}
