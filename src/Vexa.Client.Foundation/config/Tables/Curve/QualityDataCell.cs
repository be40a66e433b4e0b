using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the Quality table: quality weights. Column i is element i of the row array.</summary>
[MessagePackObject]
public class QualityDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int QualityWeight;

    public int GetId() => Id;

    public int GetQualityWeight() => QualityWeight;
}
