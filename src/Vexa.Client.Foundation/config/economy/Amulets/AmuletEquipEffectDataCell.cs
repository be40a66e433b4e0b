using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the AmuletEquipEffect table, the combat skill of a sub quality and quality type. Column i is element i of the row array.</summary>
[MessagePackObject]
public class AmuletEquipEffectDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int SubQuality;

    [Key(2)]
    public int QualityType;

    [Key(3)]
    public int WarSkillId;

    public int GetId() => Id;

    public int GetSubQuality() => SubQuality;

    public int GetQualityType() => QualityType;

    public int GetWarSkillId() => WarSkillId;
}
