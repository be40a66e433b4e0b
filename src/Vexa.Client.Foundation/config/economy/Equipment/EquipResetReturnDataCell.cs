using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the EquipResetReturn table, the items returned by an equipment reset. Column i is element i of the row array.</summary>
[MessagePackObject]
public class EquipResetReturnDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int Quality;

    [Key(2)]
    public int EquipLevel;

    [Key(3)]
    public int Extent;

    [Key(4)]
    public List<long>? ReturnItem_id = new();

    [Key(5)]
    public List<long>? ReturnItem_num = new();

    public int GetId() => Id;

    public int GetQuality() => Quality;

    public int GetEquipLevel() => EquipLevel;

    public int GetExtent() => Extent;
}
