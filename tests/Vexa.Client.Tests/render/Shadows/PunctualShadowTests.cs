/*
 * Runs the point and spot shadow components on a headless host and checks what they register with
 * the shared shadow manager and how they set up the camera on their lamp. A test builds a lamp,
 * through Lit or by hand when it needs the camera, runs frames so that the component registers
 * itself, then looks up its records in DictShadows by light. The manager and the default pipeline
 * are process-wide state, so the constructor prepares both, Dispose puts them back, and the
 * shared-state collection keeps these tests from running beside others that use them.
 */
using Vexa.Client.Render;
using Vexa.Engine;

namespace Vexa.Client.Tests.Render;

[Collection(SharedStateCollection.Name)]
public sealed class PunctualShadowTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the pipeline that was in
    /// place before the constructor swaps it.
    /// </summary>
    private readonly RenderPipelineAsset? _previousPipeline = GraphicsSettings.DefaultRenderPipeline;

    public PunctualShadowTests()
    {
        Singletons.ForgetShadows();
        GraphicsSettings.DefaultRenderPipeline = GameRenderPipeline.Create();
    }

    public void Dispose()
    {
        _host.Dispose();
        GraphicsSettings.DefaultRenderPipeline = _previousPipeline;
        Singletons.ForgetShadows();
    }

    private static T Lit<T>(LightType type) where T : CustomShadowBase, new()
    {
        var lamp = new SceneObject("Lamp");
        // The type is set before the shadow component is added, so the component meets a light
        // that already has its final type.
        lamp.AddComponent<Light>().Type = type;
        return lamp.AddComponent<T>();
    }

    [Fact]
    public void A_point_shadow_registers_six_faces_and_only_the_first_is_marked_ready()
    {
        var point = Lit<CustomOmniShadow>(LightType.Point);
        _host.RunFrames(2);

        var manager = CustomShadowMgrSingleton.Instance;
        var records = manager.DictShadows[point._light!];
        Assert.Equal([0, 1, 2, 3, 4, 5], records.Select(r => r.FaceID));
        // Readiness is flagged on face 0 alone, so code asking whether a point light is ready has
        // to look at its first record.
        Assert.Equal([true, false, false, false, false, false], records.Select(r => r.Inited));
        Assert.All(records, r => Assert.Equal(1024, r.StaticShadowMapSize));
        Assert.Equal(point._ShadowMatrices[3], records[3].ShadowMatrix);
    }

    [Fact]
    public void A_spot_shadow_sees_through_its_lights_world_to_local_matrix_scale_included()
    {
        var spot = Lit<CustomSpotShadow>(LightType.Spot);
        spot.Transform.LocalScale = new System.Numerics.Vector3(2f, 2f, 2f);
        spot.Transform.Position = new System.Numerics.Vector3(1f, 4f, 0f);
        _host.RunFrames(2);

        var light = spot._light!;
        System.Numerics.Matrix4x4.Invert(spot.Transform.LocalToWorldMatrix, out var worldToLocal);
        // Row vectors multiply left to right: world to lamp, flip Z, project. With scale 2 and the
        // lamp at (1, 4, 0), the world point (1, 4, 10) becomes (0, 0, 5) and then (0, 0, -5), so
        // dropping the scale would double its depth.
        var expected = worldToLocal * System.Numerics.Matrix4x4.CreateScale(1f, 1f, -1f) * ShadowMatrices.Perspective(light.SpotAngle, light.Range);

        Assert.Equal(expected, CustomShadowMgrSingleton.Instance.DictShadows[light][0].CasterShadowMatrix);
    }

    [Fact]
    public void A_spot_shadows_camera_is_square_and_spans_the_spot_angle()
    {
        var lamp = new SceneObject("Lamp");
        var light = lamp.AddComponent<Light>();
        light.Type = LightType.Spot;
        var camera = lamp.AddComponent<Camera>();
        lamp.AddComponent<CustomSpotShadow>();
        _host.RunFrames(2);

        Assert.Equal((1f, light.SpotAngle, light.Range), (camera.Aspect, camera.FieldOfView, camera.FarClipPlane));
    }

    [Fact]
    public void Switching_a_spot_shadow_off_removes_the_light_and_on_again_registers_it()
    {
        var spot = Lit<CustomSpotShadow>(LightType.Spot);
        _host.RunFrames(2);
        var manager = CustomShadowMgrSingleton.Instance;
        Assert.Single(manager.DictShadows[spot._light!]);

        spot.SetShadowOn(false);
        // No frame runs between the switch and this check, so removal has to happen inside the
        // call; the lamp is the only light, which leaves the manager empty.
        Assert.True(manager.IsEmpty);
        spot.SetShadowOn(true);

        Assert.Single(manager.DictShadows[spot._light!]);
        Assert.True(spot.IsInited());
    }

    [Theory]
    [InlineData(LightType.Point)]
    [InlineData(LightType.Spot)]
    public void The_shadow_camera_leaves_out_casters_that_an_occluder_hides_from_the_light(LightType type)
    {
        var lamp = new SceneObject("Lamp");
        lamp.AddComponent<Light>().Type = type;
        var camera = lamp.AddComponent<Camera>();
        // Switched off beforehand, so the test passes only if the shadow component turns occlusion
        // culling on itself.
        camera.UseOcclusionCulling = false;
        if (type == LightType.Point)
        {
            lamp.AddComponent<CustomOmniShadow>();
        }
        else
        {
            lamp.AddComponent<CustomSpotShadow>();
        }
        // Seen from the origin, the 20 by 20 wall at 5 fully covers the unit box at 10, so one
        // renderer stays visible with occlusion and two without.
        Box("Wall", 5f, new System.Numerics.Vector3(20f, 20f, 0.5f)).IsOccluder = true;
        Box("Hidden", 10f, System.Numerics.Vector3.One);
        _host.RunFrames(2);

        // This bed names no "Scene" or "Character" layer: the camera is given every layer to see what it culls.
        camera.CullingMask = ~0;
        Assert.Equal(1, new ScriptableRenderContext().Cull(camera).visibleRendererCount);
    }

    private static MeshRenderer Box(string name, float ahead, System.Numerics.Vector3 size)
    {
        var box = new SceneObject(name);
        box.Transform.Position = new System.Numerics.Vector3(0f, 0f, ahead);
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.Shape = MeshShape.Box;
        renderer.Size = size;
        return renderer;
    }

    [Fact]
    public void A_point_shadow_capturing_every_frame_asks_for_the_static_map_each_frame()
    {
        var point = Lit<CustomOmniShadow>(LightType.Point);
        point.CaptureStaticLayeEveryFrame = true;
        _host.RunFrames(2);
        var manager = CustomShadowMgrSingleton.Instance;

        for (int frame = 0; frame < 3; frame++)
        {
            // Cleared before each step, so a true value afterwards must come from that very frame
            // and not from an earlier request.
            manager.renderStaticLayer = false;
            _host.Step(1f / 60f);
            Assert.True(manager.renderStaticLayer);
        }
    }
}
