/*
 * Renders CustomShadowCasterPass through a PassBed and checks the shadow maps' pixels, the shader
 * keywords and the counts of drawn casters. PassFeature asks the pass to set itself up and queues
 * it if that succeeds; Registered prepares a light in the manager beforehand. Render comes after
 * the light and casters are in place, and the results are then read from the pass, the manager and
 * the global shader state. The manager, the keywords and the dynamic layer setting outlive a test,
 * so setup and Dispose reset what would disturb the next one.
 */
using System.Numerics;
using Vexa.Client.Render;
using Vexa.Engine;

namespace Vexa.Client.Tests.Render;

/// <summary>The caster pass over a manager of its own, run through a headless camera's renderer.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class CustomShadowCasterPassTests : IDisposable
{
    private readonly CustomShadowMgr _shadows;
    private readonly CustomShadowCasterPass _pass;
    private readonly PassBed _bed;

    public CustomShadowCasterPassTests()
    {
        // The game's one shadow manager, fresh, as the pass reaches it.
        Singletons.ForgetShadows();
        // Fetched after the old manager is forgotten; taken earlier, it would be an instance that
        // the pass no longer uses.
        _shadows = CustomShadowMgrSingleton.Instance;
        _pass = new CustomShadowCasterPass();
        _bed = new PassBed([new PassFeature(_pass)]);
    }

    public void Dispose()
    {
        Singletons.ForgetShadows();
        // Some tests lower this static setting to 0, which would stop later ones from drawing
        // dynamic casters.
        CustomShadowPerformanceAdepter.SetDynamicLayer(1);
        _bed.Dispose();
    }

    [Fact]
    public void An_empty_manager_leaves_the_pass_out_and_switches_the_shadow_keywords_off()
    {
        // Switched on beforehand, so that finding them off shows that the pass cleared them even
        // though it was not queued.
        Shader.EnableKeyword("_CUSTOM_SHADOW_ON");
        Shader.EnableKeyword("_MAINLIGHT_CUSTOM_SHADOW_ON");
        _bed.Render();

        Assert.Empty(_bed.Passes);
        Assert.False(Shader.IsKeywordEnabled("_CUSTOM_SHADOW_ON"));
        Assert.False(Shader.IsKeywordEnabled("_MAINLIGHT_CUSTOM_SHADOW_ON"));
    }

    [Fact]
    public void A_registered_sun_is_captured_and_published()
    {
        var sun = Registered(LightType.Directional);
        _bed.Render();

        Assert.Single(_bed.Passes);
        Assert.True(Shader.IsKeywordEnabled("_CUSTOM_SHADOW_ON"));
        Assert.True(Shader.IsKeywordEnabled("_MAINLIGHT_CUSTOM_SHADOW_ON"));
        Assert.False(Shader.IsKeywordEnabled("_ADDILIGHT_CUSTOM_SHADOW_ON"));
        Assert.False(Shader.IsKeywordEnabled("_DISABLE_STATIC_SHADOW"));
        Assert.False(Shader.IsKeywordEnabled("_DISABLE_DYNAMIC_SHADOW"));
        // With one directional light registered, the first of the nine entries is 0 and the other
        // eight hold 8.
        Assert.Equal([0f, 8f, 8f, 8f, 8f, 8f, 8f, 8f, 8f], Shader.GetGlobalArray<float>("_LightIndicesToShadowMgr")!);
        Assert.Same(_shadows.CustomShadowMapDynamic, Shader.GetGlobalRenderTexture("_CustomShadowMapDynamic"));
        Assert.Equal(_shadows.ShadowDynamicPCFSize, Shader.GetGlobalVector("_ShadowDynamicSize"));
        // The request for a static capture is used up by the render.
        Assert.False(_shadows.renderStaticLayer);
        Assert.True(_pass.NeedResetOnEmpty);
        Assert.True(sun.IsActiveAndEnabled);
    }

    [Fact]
    public void The_casters_land_in_their_slot_of_the_maps_as_their_depth()
    {
        Registered(LightType.Directional);
        var caster = new SceneObject("Caster").AddComponent<MeshRenderer>();
        caster.Shape = MeshShape.Box;
        // Centred on the origin, the box reaches 0.25 to either side, so in clip space from -1 to
        // 1 it covers the slot from 3/8 to 5/8 of its width and height.
        caster.Size = new Vector3(0.5f);
        caster.sharedMaterial = new Material(Shader.Find("OMBRIX/Unlit")!);
        _bed.Render();

        // Without a light matrix the caster's world is its clip space: the near face at z −0.25 keeps depth 0.375.
        var map = _shadows.CustomShadowMapStatic!;
        var slot = _shadows.DictShadows.Values.Single()[0].ShadowViewport_S;
        var middle = ScreenPassesTests.Pixel(map, slot.X + slot.Width / 2, slot.Y + slot.Height / 2);
        // Depth 0.375 × 255 is about 95.6; the range allows for rounding.
        Assert.InRange(middle.R, 95, 97);
        // The slot's corner lies outside the box and keeps the cleared black.
        Assert.Equal(new Color32(0, 0, 0, 255), ScreenPassesTests.Pixel(map, slot.X + 4, slot.Y + 4));
        Assert.Equal((1, 1), _pass.DrawnCasters);
        var dynamicMap = _shadows.CustomShadowMapDynamic!;
        var dynamicSlot = _shadows.DictShadows.Values.Single()[0].ShadowViewport_D;
        Assert.InRange(ScreenPassesTests.Pixel(dynamicMap, dynamicSlot.X + dynamicSlot.Width / 2, dynamicSlot.Y + dynamicSlot.Height / 2).R, 95, 97);
    }

    // A registered static caster is drawn by its placement, with no renderer in the scene; instanced ones by batch.
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void Registered_static_casters_land_in_the_static_atlas_by_their_placement(bool instanced, int drawn)
    {
        Registered(LightType.Directional);
        // Scales the unit box to a half, the same size as the renderer in the test above, so the
        // same depth is expected in the middle.
        var placement = Matrix4x4.CreateScale(0.5f);
        var material = new Material(Shader.Find("OMBRIX/Unlit")!);
        if (instanced)
        {
            // One more than a batch holds, so two draws are needed. The count goes by draws, not
            // by instances.
            _shadows.AddGPUInstanceData(MeshShape.Box, material, [.. Enumerable.Repeat(placement, CustomShadowCasterPass.InstanceBatchSize + 1)]);
        }
        else
        {
            _shadows.AddRendererData([new RendererData(MeshShape.Box, material, placement)]);
        }

        _bed.Render();

        var map = _shadows.CustomShadowMapStatic!;
        var slot = _shadows.DictShadows.Values.Single()[0].ShadowViewport_S;
        Assert.InRange(ScreenPassesTests.Pixel(map, slot.X + slot.Width / 2, slot.Y + slot.Height / 2).R, 95, 97);
        Assert.Equal(new Color32(0, 0, 0, 255), ScreenPassesTests.Pixel(map, slot.X + 4, slot.Y + 4));
        Assert.Equal(drawn, _pass.DrawnCasters.Static);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Only_a_renderer_whose_shadow_casting_is_on_reaches_the_maps(bool castShadows, int drawn)
    {
        Registered(LightType.Directional);
        var caster = new SceneObject("Caster").AddComponent<MeshRenderer>();
        caster.Shape = MeshShape.Box;
        caster.Size = new Vector3(0.5f);
        caster.sharedMaterial = new Material(Shader.Find("OMBRIX/Unlit")!);
        caster.CastShadows = castShadows;
        _bed.Render();

        // The same number is expected for the static and the dynamic map, since Registered opens
        // both to all layers.
        Assert.Equal((drawn, drawn), _pass.DrawnCasters);
        var map = _shadows.CustomShadowMapStatic!;
        var slot = _shadows.DictShadows.Values.Single()[0].ShadowViewport_S;
        // The middle of the slot differs from the cleared black exactly when the box was drawn.
        Assert.Equal(castShadows, ScreenPassesTests.Pixel(map, slot.X + slot.Width / 2, slot.Y + slot.Height / 2) != new Color32(0, 0, 0, 255));
    }

    [Fact]
    public void The_static_atlas_is_captured_again_only_when_asked()
    {
        var caster = new SceneObject("Rock").AddComponent<MeshRenderer>();
        caster.sharedMaterial = new Material(Shader.Find("OMBRIX/OMBRIX_Scene_01_Bak")!);
        Registered(LightType.Directional);
        _bed.Render();
        var first = _pass.DrawnCasters;

        _bed.Render();
        // The second render was not asked for a static capture and leaves the static count as it
        // was.
        Assert.Equal(first.Static, _pass.DrawnCasters.Static);

        // Asks for a new capture; the pass takes the flag back once it has rendered.
        _shadows.renderStaticLayer = true;
        _bed.Render();
        Assert.False(_shadows.renderStaticLayer);
        Assert.True(first.Static > 0);
    }

    [Fact]
    public void In_the_lowest_tiers_the_dynamic_map_draws_no_caster_but_stays_enabled()
    {
        var caster = new SceneObject("Rock").AddComponent<MeshRenderer>();
        caster.sharedMaterial = new Material(Shader.Find("OMBRIX/OMBRIX_Scene_01_Bak")!);
        Registered(LightType.Directional);
        // Set after the sun is registered, so the light still has a dynamic slot; what falls away
        // is the drawing of casters into it.
        CustomShadowPerformanceAdepter.SetDynamicLayer(0);
        _bed.Render();

        Assert.Equal(0, _pass.DrawnCasters.Dynamic);
        // The keyword stays off, so shaders keep reading the dynamic map, which then holds no
        // casters.
        Assert.False(Shader.IsKeywordEnabled("_DISABLE_DYNAMIC_SHADOW"));
    }

    [Fact]
    public void The_dynamic_map_is_cleared_at_every_capture_whatever_can_be_drawn_into_it()
    {
        var sun = Registered(LightType.Directional);
        var caster = new SceneObject("Caster").AddComponent<MeshRenderer>();
        caster.Shape = MeshShape.Box;
        caster.Size = new Vector3(0.5f);
        caster.sharedMaterial = new Material(Shader.Find("OMBRIX/Unlit")!);
        CustomShadowPerformanceAdepter.SetDynamicLayer(0);
        // Holds one entry per capture, so a single capture without a clear shows up in the
        // comparison at the end.
        var cleared = new List<bool>();
        void Capture()
        {
            _bed.Render();
            cleared.Add(_pass.DynamicMapCleared);
        }

        // The lowest tiers, where no caster can be drawn.
        Capture();
        Capture();
        Capture();
        Assert.False(Shader.IsKeywordEnabled("_DISABLE_DYNAMIC_SHADOW"));
        // Casters possible again.
        CustomShadowPerformanceAdepter.SetDynamicLayer(1);
        Capture();
        Assert.Equal(1, _pass.DrawnCasters.Dynamic);
        Capture();
        CustomShadowPerformanceAdepter.SetDynamicLayer(0);
        Capture();
        Capture();
        // A rebuild makes a new map.
        _shadows.SetShadowSize(sun, 0, 1024, 512);
        // The rebuild above halves the dynamic size from 1024 to 512; the new map is checked on
        // its first capture and on the one after.
        Capture();
        Capture();

        // Three captures in the lowest tiers, two with casters, two without again and two after
        // the rebuild make nine.
        Assert.Equal(Enumerable.Repeat(true, 9), cleared);
    }

    [Fact]
    public void A_point_light_turns_its_camera_to_each_face_in_turn()
    {
        var light = new SceneObject("Lamp").AddComponent<Light>();
        light.Type = LightType.Point;
        var faces = new List<Vector3>();
        // A point light needs a record, a size and a camera for each face before it is marked
        // ready, which is done once, after the loop.
        for (int face = 0; face < CustomOmniShadow.FaceCount; face++)
        {
            _shadows.AddShadow(light, face, null);
            _shadows.SetShadowSize(light, face, 1024, 1024);
            var camera = new SceneObject("Face" + face).AddComponent<Camera>();
            _shadows.SetShadowCamera(light, face, camera);
            _shadows.SyncStaticLayer(light, face, ~0);
        }
        _shadows.InitedShadow(light, 0);
        _bed.Render();

        var directions = _shadows.DictShadows[light].Select(r => r.ShadowCamera!.Transform.Forward).ToArray();
        // The usual cube map order, positive before negative on X, Y and Z; the record's index is
        // the face number, so reordering either side breaks the match.
        Vector3[] expected = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        for (int i = 0; i < expected.Length; i++)
        {
            // Compared by distance, because turning the camera leaves small rounding errors in its
            // forward axis.
            Assert.True(Vector3.Distance(expected[i], directions[i]) < 1e-4f, $"face {i} looks along {directions[i]}");
        }
    }

    [Fact]
    public void The_cleanup_refuses_a_missing_command_buffer() =>
        Assert.Throws<ArgumentNullException>("cmd", () => _pass.OnCameraCleanup(null!));

    /// <summary>
    /// Takes a light through the steps the pass relies on: add, size, camera, layers, then ready.
    /// Face -1 marks a light without cube faces, while the later calls address its record by index
    /// 0. The mask ~0 lets objects of all layers into both maps.
    /// </summary>
    private Light Registered(LightType type)
    {
        var light = new SceneObject("Sun").AddComponent<Light>();
        light.Type = type;
        _shadows.AddShadow(light, -1, null);
        _shadows.SetShadowSize(light, 0, 1024, 1024);
        _shadows.SetShadowCamera(light, 0, new SceneObject("ShadowCamera").AddComponent<Camera>());
        _shadows.SyncStaticLayer(light, 0, ~0);
        _shadows.SyncDynamicLayer(light, 0, ~0);
        _shadows.InitedShadow(light, 0);
        return light;
    }

    private sealed class PassFeature(CustomShadowCasterPass pass) : ScriptableRendererFeature
    {
        public override void AddRenderPasses(ScriptableRenderer renderer, ref RenderingData renderingData)
        {
            // The pass decides for itself whether there is work; when Setup returns false it is
            // not queued, which is how an empty manager leaves the list of passes empty.
            if (pass.Setup(renderer, ref renderingData))
            {
                renderer.EnqueuePass(pass);
            }
        }
    }
}
