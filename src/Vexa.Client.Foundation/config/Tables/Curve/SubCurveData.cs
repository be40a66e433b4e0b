using MessagePack;

namespace VexaProjectDef;

/// <summary>The SubCurve table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class SubCurveData
{
    [Key(0)]
    public Dictionary<int, SubCurveDataCell?>? StaticSubCurveDatas = new();
}
