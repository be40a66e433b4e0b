using System.Numerics;
using Vexa.Client.Services;
using Vexa.Engine;

namespace Vexa.Client.Tests.Services.PathFinding;

/// <summary>Paths on the town's own walkable grid round the walls its scene stands on the ground.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class TownWallPathTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly FindPathManager _service = FindPathManager.Instance;
    private readonly SceneObject _town;

    public TownWallPathTests()
    {
        var loader = new ContentAssetLoader(ContentFolder.Path);
        _town = ((Template)loader.Load("scenes/maintown/root", AssetKind.Template).WaitForCompletion()!).Instantiate();
        NavMesh.SetCurrent(NavGridDocument.Parse(File.ReadAllBytes(Path.Combine(ContentFolder.Path, "Scenes", "MainTown", "navgrid.json"))));
        _service.PlayerFatAreaDis = FindPathManager.PLAYER_FATAREA_DIS_DEF;
        _service.NpcFatAreaDis = FindPathManager.NPC_FATAREA_DIS_DEF;
        _service.playerAgentId = NavMesh.GetSettingsByIndex(0).AgentTypeId;
        _service.playerFatAgentId = NavMesh.GetSettingsByIndex(3).AgentTypeId;
    }

    public void Dispose()
    {
        NavMesh.SetCurrent(null);
        SceneObject.DestroyImmediate(_town);
        _host.Dispose();
    }

    // From the wall's north face, where a walk south along it stops, to the wolf's ground beyond it: the direct
    // form (under 5 m) and the three-segment form by way of the road.
    [Theory]
    [InlineData(5.83f, -23.2f, 5.83f, -27.5f)]
    [InlineData(7.5f, -23.2f, 6f, -29.5f)]
    public void A_path_from_the_north_of_the_start_wall_to_the_wolf_beyond_it_goes_round_the_wall_and_arrives(
        float fromX, float fromZ, float toX, float toZ)
    {
        var wall = Footprint("StartWall");
        var from = new Vector3(fromX, 0f, fromZ);
        var to = new Vector3(toX, 0f, toZ);

        Assert.True(_service.FindPath(from, to, 0f, out var corners, 1f));

        Assert.InRange(Vector3.Distance(corners[^1], to), 0f, 0.5f);
        var leg = from;
        foreach (var corner in corners)
        {
            Assert.False(Crosses(leg, corner, wall), $"The leg {leg} → {corner} runs through the wall {wall.Min} – {wall.Max}.");
            leg = corner;
        }
    }

    private Bounds Footprint(string name)
    {
        Assert.True(_town.Transform.Find(name)!.SceneObject.GetComponent<BoxCollider>()!.TryGetWorldBounds(out var bounds));
        return bounds;
    }

    // Whether a point along the leg lies inside the footprint on the ground (heights ignored).
    private static bool Crosses(Vector3 a, Vector3 b, Bounds wall)
    {
        int steps = Math.Max(1, (int)(Vector3.Distance(a, b) / 0.05f));
        for (int i = 0; i <= steps; i++)
        {
            var p = Vector3.Lerp(a, b, i / (float)steps);
            if (p.X > wall.Min.X && p.X < wall.Max.X && p.Z > wall.Min.Z && p.Z < wall.Max.Z)
            {
                return true;
            }
        }

        return false;
    }
}
