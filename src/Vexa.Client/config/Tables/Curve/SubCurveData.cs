using MessagePack;

namespace Vexa.Client.Config;

/// <summary>The SubCurve table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class SubCurveData
{
    [Key(0)]
    public Dictionary<int, SubCurveDataCell?>? StaticSubCurveDatas = new();
}
