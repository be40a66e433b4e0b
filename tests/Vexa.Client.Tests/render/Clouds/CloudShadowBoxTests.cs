/*
 * Steps a drifting cloud shadow box in a headless scene and checks where it travels, when it
 * wraps, how it is fitted to the ground and what its marker material shows. The Cloud helper
 * builds an area, a terrain and a box. A test then steps the host once to let the controller
 * start, runs more frames, and reads the box's transform, end points or materials. Where
 * visibility matters, a camera with a target texture is rendered after the step, because stepping
 * alone does not draw the box.
 */
using System.Numerics;
using Vexa.Client.Render;
using Vexa.Engine;

namespace Vexa.Client.Tests.Render;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters here because the scene,
/// the shaders and the host are shared across the process.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class CloudShadowBoxTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The NaN sample must not spread: the four expected numbers are finite. The 3 is the lowest
    /// sample, and 3.5 is the camera height 6 less half of 5, so a box five thick centred there
    /// just reaches up to the camera.
    /// </summary>
    [Fact]
    public void The_box_spans_the_ground_under_it_kept_below_the_camera_and_at_least_five_thick() =>
        Assert.Equal(new CloudBoxFit(4f, 3f, 5f, 3.5f), CloudBoxFit.Of([3f, 5f, float.NaN, 4f, 8f], 6f));

    /// <summary>
    /// The area is 100 by 40 around the origin, so a box travelling along x meets its edges at x =
    /// -50 and x = 50. The start position is set before the controller is added.
    /// </summary>
    private DecalCloudShadowBoxController Cloud(Vector3 start, float speed)
    {
        var area = new SceneObject("Area");
        area.AddComponent<MeshRenderer>().Size = new Vector3(100f, 1f, 40f);
        var ground = new SceneObject("Ground").AddComponent<Terrain>();
        var box = new SceneObject("Cloud");
        box.Transform.Position = start;
        box.AddComponent<MeshRenderer>();
        var cloud = box.AddComponent<DecalCloudShadowBoxController>();
        cloud.Box = area;
        cloud.targetTerrainObj = ground;
        cloud.direction = Vector3.UnitX;
        cloud.speed = speed;
        return cloud;
    }

    /// <summary>
    /// The end points lie on the area's edges but keep the box's own z of 5.
    /// </summary>
    [Fact]
    public void A_box_travelling_along_x_exits_on_the_far_edge_and_comes_back_on_the_near_one()
    {
        var cloud = Cloud(new Vector3(10f, 0f, 5f), 0.1f);
        _host.Step(1f / 60f);

        Assert.Equal(new Vector3(50f, 0f, 5f), cloud.EndPoint);
        Assert.Equal(new Vector3(-50f, 0f, 5f), cloud.StartPoint);

        // Speed is a distance per frame, not per second: the first step of a sixtieth and the ten
        // of a thirtieth each add 0.1, so 10 + 11 × 0.1 = 11.1.
        _host.RunFrames(10, 1f / 30f);
        Assert.Equal(11.1f, cloud.Transform.Position.X, 3);

        // Just past the far edge at 50, so the next step must wrap. The box lands on -50 itself,
        // without carrying over the overshoot or that frame's travel.
        cloud.Transform.Position = new Vector3(50.05f, 0f, 5f);
        _host.Step(1f / 60f);
        Assert.Equal(-50f, cloud.Transform.Position.X, 3);
    }

    // Without a terrain there is no rectangle to leave: the box keeps drifting rather than being pinned to the origin.
    [Fact]
    public void A_box_without_a_terrain_only_travels()
    {
        var box = new SceneObject("Cloud");
        box.Transform.Position = new Vector3(-1f, 2f, 5f);
        box.AddComponent<MeshRenderer>();
        var cloud = box.AddComponent<DecalCloudShadowBoxController>();
        cloud.direction = Vector3.UnitX;
        cloud.speed = 0.1f;

        _host.RunFrames(30, 1f / 30f);

        // Thirty frames of 0.1 take x from -1 to 2. The rounding absorbs the error of thirty float
        // additions, while y and z must come through untouched.
        var position = cloud.Transform.Position;
        Assert.Equal((2f, 2f, 5f), (MathF.Round(position.X, 3), position.Y, position.Z));
    }

    /// <summary>
    /// The arguments are a point and a direction for both lines. Here they run along x at z = 0 and
    /// z = 20, so they never meet and Found must be false.
    /// </summary>
    [Fact]
    public void Edges_parallel_to_the_travel_give_no_crossing() =>
        Assert.False(DecalCloudShadowBoxController.LineLineIntersection(Vector3.Zero, Vector3.UnitX, new Vector3(0f, 0f, 20f), Vector3.UnitX).Found);

    [Fact]
    public void A_box_far_from_the_camera_returns_to_its_own_height_and_scale()
    {
        var camera = new SceneObject("World").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 10f, -500f);
        var cloud = Cloud(new Vector3(0f, 2f, 0f), 0f);
        cloud.mainCamera = camera;
        cloud.updateInterval = 0.1f;
        _host.Step(1f / 60f);
        // The height is spoilt only after the first step, when the controller has already seen the
        // box's own scale of 1. Setting it earlier would make 9 the scale to return to.
        cloud.Transform.LocalScale = new Vector3(1f, 9f, 1f);

        // Ten frames of a thirtieth last a third of a second, enough for several update intervals
        // of 0.1 s.
        _host.RunFrames(10, 1f / 30f);

        Assert.Equal((2f, 1f), (cloud.Transform.LocalPosition.Y, cloud.Transform.LocalScale.Y));
    }

    // A box near the camera and in its view is fitted only while the camera draws it; one that no camera draws keeps its own height.
    [Theory]
    [InlineData(true, 3f, 5f)]
    [InlineData(false, 0f, 1f)]
    public void A_box_near_the_camera_is_fitted_to_the_ground_only_while_the_camera_draws_it(bool drawn, float height, float scale)
    {
        var camera = new SceneObject("World").AddComponent<Camera>();
        camera.TargetTexture = new RenderTexture(64, 36, 24);
        camera.Transform.Position = new Vector3(0f, 20f, -20f);
        // From 20 up and 20 back, a pitch of 45 degrees points the camera straight at the box on
        // the origin.
        camera.Transform.Rotation = EulerMath.ToQuaternion(new Vector3(45f, 0f, 0f));
        var cloud = Cloud(new Vector3(0f, 0f, 0f), 0f);
        // Flat ground at 3 has no thickness of its own, so the expected scale of 5 comes from the
        // minimum thickness and the expected height of 3 from the ground.
        cloud.targetTerrainObj!.Heights = new float[,] { { 3f, 3f }, { 3f, 3f } };
        cloud.mainCamera = camera;
        cloud.updateInterval = 0.1f;
        _host.Step(1f / 60f);

        for (int frame = 0; frame < 10; frame++)
        {
            _host.Step(1f / 30f);
            if (drawn)
            {
                camera.Render();
            }
        }

        Assert.Equal((height, scale), (cloud.Transform.LocalPosition.Y, cloud.Transform.LocalScale.Y));
        Assert.Equal(drawn, cloud.SceneObject.GetComponent<MeshRenderer>()!.isVisible);
    }

    /// <summary>
    /// Uses the town's real content, so the expected edges at -32 and 32 depend on that scene's
    /// ground and change with it.
    /// </summary>
    [Fact]
    public void The_towns_box_crosses_the_towns_ground_from_edge_to_edge()
    {
        var template = (Template)new ContentAssetLoader(ContentFolder.Path).Load("scenes/maintown/root", AssetKind.Template).WaitForCompletion()!;
        var town = template.Instantiate();
        var cloud = town.GetComponentInChildren<DecalCloudShadowBoxController>()!;
        var start = cloud.Transform.Position;
        _host.Step(1f / 60f);

        Assert.Equal(new Vector3(-32f, 0f, start.Z), cloud.StartPoint);
        Assert.Equal(new Vector3(32f, 0f, start.Z), cloud.EndPoint);
        _host.RunFrames(10);
        // One step plus ten frames make eleven moves, whatever the length of a frame.
        Assert.Equal(start.X + (11 * cloud.speed), cloud.Transform.Position.X, 3);
        SceneObject.DestroyImmediate(town);
    }

    [Fact]
    public void The_last_material_shows_red_while_a_camera_draws_the_box_and_blue_otherwise()
    {
        var cloud = Cloud(new Vector3(0f, 0f, 10f), 0f);
        var renderer = cloud.SceneObject.GetComponent<MeshRenderer>()!;
        var decal = new Material(Shader.Find("OMBRIX/DecalCloudShadow")!);
        var marker = new Material(Shader.Find("OMBRIX/DecalCloudShadow")!);
        // The order matters: the controller colours the last material, so the marker has to come
        // after the decal.
        renderer.sharedMaterials = [decal, marker];
        var camera = new SceneObject("World").AddComponent<Camera>();
        camera.TargetTexture = new RenderTexture(64, 36, 24);
        _host.Step(1f / 60f);
        // The box draws with its own copies of its materials from its first frame.
        marker = renderer.sharedMaterials[^1];
        decal = renderer.sharedMaterials[0];

        camera.Render();
        Assert.Equal((DecalCloudShadowBoxController.DrawnMarker, true), (marker.GetColor(DecalCloudShadowBoxController.MarkerName), cloud.ifInSideMainCamera));

        // Turned by half a circle, the camera looks away from the box at z = 10, so the following
        // render does not draw it.
        camera.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        _host.Step(1f / 60f);
        camera.Render();
        Assert.Equal(DecalCloudShadowBoxController.UnseenMarker, marker.GetColor(DecalCloudShadowBoxController.MarkerName));
        // The first material must not have received the marker property at all, which shows that
        // the colour goes to the last one alone.
        Assert.False(decal.HasProperty(DecalCloudShadowBoxController.MarkerName));
    }
}
