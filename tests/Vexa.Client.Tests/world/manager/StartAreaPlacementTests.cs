/*
 * Runs PlaceAtStartArea on a map whose scene data is still null after the bed's reset, and checks
 * that the red LoadMapJson error appears for a daily space but not for a scene space.
 */
using ProtoMsg;
using Vexa.Client.World;

namespace Vexa.Client.Tests.World.Manager;

/// <summary>Placing the main player at the start area of an instance map's scene data.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class StartAreaPlacementTests : IDisposable
{
    private readonly ManagerBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Theory]
    [InlineData(SpaceType.SpaceDaily, true)]
    [InlineData(SpaceType.SpaceScene, false)]
    public void An_instance_map_without_scene_data_logs_the_missing_data_as_a_red_error(SpaceType spaceType, bool logged)
    {
        _bed.PutTable("MapBase", """[{"ID": 1, "MapName": "Cave"}]""");
        _bed.PutTable("SceneMap", $$"""[{"ID": 12002, "BaseID": 1, "SceneType": {{(int)spaceType}}, "OpenRoleLv": 1, "OpenComTask": 0}]""");
        // The space type goes into both the table row and the map data, so the two sources cannot
        // disagree about the case under test.
        _bed.World.CreateMap(new GameParam { mapData = new MapData { MapID = 12002, SpaceType = spaceType } });

        _bed.World.PlaceAtStartArea(12002);

        // Matching the line's end leaves room for a log prefix.
        Assert.Equal(logged, _bed.Errors.Any(line =>
            line.EndsWith("<color=#FF0000>[vexa_error]  LoadMapJson:MapData/12002/data  _sceneJsonData==null</color>", StringComparison.Ordinal)));
    }
}
