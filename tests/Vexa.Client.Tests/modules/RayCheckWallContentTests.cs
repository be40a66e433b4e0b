using Vexa.Client.Tests.Support;
using Vexa.Engine;
using VexaProject.Module;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Modules;

/// <summary>The town's see-through wall beside the start, as the scene template makes it.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class RayCheckWallContentTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ContentAssetLoader _loader = new(ContentFolder.Path);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_wall_beside_the_start_stands_between_the_camera_and_a_player_beyond_it_and_dithers_its_own_material()
    {
        var template = (Template)_loader.Load("scenes/maintown/root", AssetKind.Template).WaitForCompletion()!;
        var town = template.Instantiate();
        var wall = town.Transform.Find("StartWall")!.SceneObject;
        var mark = wall.GetComponent<RayCheckMark>()!;
        _host.Step(0f);

                // Beside the start: the view of the player at the start passes it, the view of a player who stepped beside it not.
        var camera = new Vector3(0f, 5f, -28.6f);
        var start = new Vector3(0f, 1.2f, -20f);
        Assert.False(Physics.Raycast(new Ray(camera, Vector3.Normalize(start - camera)), out _, Vector3.Distance(camera, start)));
        camera = new Vector3(7f, 5f, -28.6f);
        var chest = new Vector3(7f, 1.2f, -20f);
        Assert.True(Physics.Raycast(new Ray(camera, Vector3.Normalize(chest - camera)), out var hit, Vector3.Distance(camera, chest)));
        Assert.Same(mark, hit.Collider!.SceneObject.GetComponent<RayCheckMark>());

        mark.SetMatState(1);
        Assert.Equal(1f, wall.GetComponent<MeshRenderer>()!.material!.GetFloat(RayCheckMark.DitherProperty));
        SceneObject.DestroyImmediate(town);
    }
}
