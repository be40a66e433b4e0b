using MessagePack;

namespace VexaProjectDef;

/// <summary>The Quality table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class QualityData
{
    [Key(0)]
    public Dictionary<int, QualityDataCell?>? StaticQualityDatas = new();
}
