using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Client.Tests.Config;
using Vexa.Engine;
using VexaProject.Module;
using VexaProjectDef;

namespace Vexa.Client.Tests.Maps.WorldMap;

/// <summary>
/// The sample town's map list: the place each monster row walks the player to holds no stronger monster near (an
/// elite over a common one, a boss over both), so following the wolves' row does not bring a new player into the
/// elite's pack.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class SampleMapListTargetTests : IDisposable
{
    private const int TownMap = 10001;

    // Farther than a monster's sight and chase from the point the row walks to.
    private const float Apart = 10f;

    private readonly HeadlessHost _host = new();
    private readonly ConfigBed _config = new();
    private readonly WorldMapModule _module = new();

    public SampleMapListTargetTests()
    {
        _config.PutSampleTables();
        _config.Put($"MapData/{TownMap}/data", File.ReadAllBytes(Path.Combine(ContentFolder.Path, "MapData", TownMap.ToString(System.Globalization.CultureInfo.InvariantCulture), "data.json")));
        _module.Create(null);
    }

    public void Dispose()
    {
        _module.Release();
        _config.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void Each_monster_row_walks_to_a_point_where_no_stronger_monster_stands_near()
    {
        var points = WorldMapModule.ReadDocument(TownMap)!.Monsters!.Values.ToList();
        var rows = _module.GetCurMapShowList(TownMap)[MapShowTabType.Monster];
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            int rank = points.First(point => point.MonsterID == row.ConfID).MonsterType;
            var others = points.Where(point => point.MonsterType > rank)
                .Select(point => (point.MonsterID, Distance: Vector2.Distance(new(row.Pos.X, row.Pos.Z), new(point.Position!.x, point.Position.z))))
                .ToList();
            if (others.Count == 0)
            {
                continue;
            }
            var nearest = others.MinBy(other => other.Distance);
            Assert.True(nearest.Distance >= Apart,
                $"the row of monster {row.ConfID} walks to ({row.Pos.X}, {row.Pos.Z}), {nearest.Distance:F1} m from monster {nearest.MonsterID}");
        }
    }
}
