using System.Numerics;
using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests.Rendering;

public sealed class PlaceholderModelTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ContentAssetLoader _loader = new(Path.Combine(RepositoryPaths.Root, "content"), action => action());

    public void Dispose() => _host.Dispose();

    private SceneObject Instantiate(string address)
    {
        var operation = _loader.Instantiate(address);
        Assert.True(operation.IsDone);
        return Assert.IsType<SceneObject>(operation.Result);
    }

    [Theory]
    [InlineData("models/role/warrior", MeshShape.Capsule, 1.8f)]
    [InlineData("models/monster/wolf", MeshShape.Box, 0.8f)]
    [InlineData("models/npc/elder", MeshShape.Capsule, 1.7f)]
    [InlineData("models/bullet/orb", MeshShape.Sphere, 0.35f)]
    public void A_model_description_becomes_a_toon_body_standing_on_the_origin_with_its_hang_points(string address, MeshShape shape, float height)
    {
        var model = Instantiate(address);
        var placeholder = model.GetComponent<PlaceholderModel>()!;
        var body = model.Transform.Find(PlaceholderModel.BodyName)!.SceneObject.GetComponent<SkinnedMeshRenderer>()!;

        Assert.Equal(shape, body.Shape);
        Assert.Equal(height, placeholder.Height, 3);
        Assert.True(ToonShading.IsToon(body.sharedMaterial!));
        float bodyHeight = shape == MeshShape.Sphere ? body.Size.X : body.Size.Y;
        Assert.Equal(bodyHeight / 2f, body.Center.Y, 3);
        Assert.True(placeholder.HangPoints["Hurt_D"].Position.Y is > 0f and var y && y < height);
    }

    [Fact]
    public void Two_models_of_one_description_share_a_material_until_one_takes_its_own()
    {
        var a = Instantiate("models/monster/wolf").GetComponentInChildren<SkinnedMeshRenderer>()!;
        var b = Instantiate("models/monster/wolf").GetComponentInChildren<SkinnedMeshRenderer>()!;
        Assert.Same(a.sharedMaterial, b.sharedMaterial);

        a.material!.SetFloat("_ColorChange", 1f);

        Assert.NotSame(a.sharedMaterial, b.sharedMaterial);
        Assert.Equal(0f, b.sharedMaterial!.GetFloat("_ColorChange"));
        Assert.True(a.HasOwnMaterials);
    }

    [Fact]
    public void A_clip_file_gives_the_clip_its_name_length_motion_and_events_in_time_order()
    {
        var operation = _loader.Load("anims/role/warrior/run", AssetKind.Any);
        var clip = Assert.IsType<AnimationClip>(operation.Result);

        Assert.Equal(("run", true, BoneFreeMotion.Lean), (clip.Name, clip.Loop, clip.Motion));
        Assert.Equal(0.7f, clip.Length, 3);
        Assert.Equal(["footL", "footR"], clip.Events.Select(e => e.Name));
    }
}
