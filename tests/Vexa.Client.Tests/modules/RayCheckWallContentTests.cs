using Vexa.Client.Tests.Support;
using Vexa.Engine;
using VexaProject.Module;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Modules;

/// <summary>The town's see-through wall behind the start, as the scene template makes it.</summary>
public sealed class RayCheckWallContentTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ContentAssetLoader _loader = new(ContentFolder.Path);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_wall_behind_the_start_stands_between_the_camera_and_the_player_and_dithers_its_own_material()
    {
        var template = (Template)_loader.Load("scenes/maintown/root", AssetKind.Template).WaitForCompletion()!;
        var town = template.Instantiate();
        var wall = town.Transform.Find("SouthWall")!.SceneObject;
        var mark = wall.GetComponent<RayCheckMark>()!;
        _host.Step(0f);

        Assert.Equal(new Vector3(0f, 2.25f, -26f), wall.Transform.Position);
        Assert.Equal(new Vector3(6f, 4.5f, 0.5f), wall.GetComponent<BoxCollider>()!.Size);
        var camera = new Vector3(0f, 5f, -28.6f);
        var chest = new Vector3(0f, 1.2f, -20f);
        Assert.True(Physics.Raycast(new Ray(camera, Vector3.Normalize(chest - camera)), out var hit, Vector3.Distance(camera, chest)));
        Assert.Same(mark, hit.Collider!.SceneObject.GetComponent<RayCheckMark>());

        mark.SetMatState(1);
        Assert.Equal(1f, wall.GetComponent<MeshRenderer>()!.material!.GetFloat(RayCheckMark.DitherProperty));
        SceneObject.DestroyImmediate(town);
    }
}
