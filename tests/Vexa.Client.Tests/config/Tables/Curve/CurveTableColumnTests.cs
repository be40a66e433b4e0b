using MessagePack;
using Vexa.Client.Config;
using Vexa.Client.Tests.Config;
using VexaProjectDef;

namespace Vexa.Client.Tests.Config.Tables.Curve;

/// <summary>
/// The curve, resource-pack, rotation and quality tables read their columns by position: documents written here
/// element by element, without the game's own formatters, show that each column lands in its member.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class CurveTableColumnTests : IDisposable
{
    private readonly ConfigBed _bed = new();

    public void Dispose() => _bed.Dispose();

    // The document of a table: a one-element array holding the map from row key to the row's columns.
    private static byte[] Document(int key, params object?[] columns) =>
        MessagePackSerializer.Serialize(new object[] { new Dictionary<int, object?[]> { [key] = columns } });

    [Fact]
    public void A_sub_curve_row_reads_its_five_columns_and_a_short_row_leaves_the_rest_zero()
    {
        _bed.PutTable("SubCurve", MessagePackSerializer.Serialize(new object[]
        {
            new Dictionary<int, object?[]> { [1] = [1, 4, 10, 7, 50], [2] = [2, 4, 20] },
        }));

        var rows = _bed.Data.M_SubCurveData!.StaticSubCurveDatas!;

        Assert.Equal((1, 4, 10, 7, 50), (rows[1]!.GetId(), rows[1]!.GetCurve(), rows[1]!.GetLevel(), rows[1]!.GetRate(), rows[1]!.GetPowerRate()));
        Assert.Equal((20, 0, 0), (rows[2]!.GetLevel(), rows[2]!.GetRate(), rows[2]!.GetPowerRate()));
    }

    [Fact]
    public void A_resource_pack_row_reads_its_columns_and_a_missing_name_key_reads_empty()
    {
        _bed.PutTable("ResourcePack", Document(3, 3, null, "pack", 2, 5, 1001));

        var row = _bed.Data.PackData!.StaticResourcePackDatas![3]!;

        Assert.Equal(("pack", 2, 5, 1001), (row.ResPack, row.GetDownloadOrder(), row.GetGamePlayID(), row.GetMapID()));
        Assert.Equal(string.Empty, row.Name);
    }

    [Fact]
    public void The_rotation_and_quality_rows_read_their_columns()
    {
        var rotation = MessagePackSerializer.Deserialize<RotationToVectorData>(Document(90, 90, 0.5f, -1f), ConfigMessagePack.Options)
            .StaticRotationToVectorDatas![90]!;
        var quality = MessagePackSerializer.Deserialize<QualityData>(Document(4, 4, 30), ConfigMessagePack.Options).StaticQualityDatas![4]!;

        Assert.Equal((90, 0.5f, -1f), (rotation.GetId(), rotation.GetX(), rotation.GetZ()));
        Assert.Equal((4, 30), (quality.GetId(), quality.GetQualityWeight()));
    }
}
