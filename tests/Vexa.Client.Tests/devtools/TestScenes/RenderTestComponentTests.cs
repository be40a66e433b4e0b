/*
 * Checks the render test panel and its neighbours: automatic resolution scaling, quality presets,
 * mipmap display, texture streaming, down scaling and the back buffer camera. Measurements are
 * made by recording frame timings and calling the panel directly, while buttons are pressed by
 * finding the drawn control and moving the pointer onto it. Results are mostly read from static
 * engine settings, so the order of setting up, stepping and reading matters. The constructor fixes
 * a 2000 by 2000 screen that many expected numbers depend on, and Dispose sets another size and
 * restores the saved clip quality.
 */
using System.Numerics;
using Vexa.Client.Config;
using Vexa.Client.DevTools;
using Vexa.Client.Render;
using Vexa.Engine;

namespace Vexa.Client.Tests.DevTools.TestScenes;

[Collection(SharedStateCollection.Name)]
public sealed class RenderTestComponentTests : IDisposable
{
    private const float Slow = 0.05f;
    private const float Fast = 0.001f;

    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Field initializers run before the constructor body and the test, so this holds the value
    /// from before a preset button changes it.
    /// </summary>
    private readonly byte _previousClip = GameConfig.QualityForCameraClipNeighbor;

    public RenderTestComponentTests()
    {
        Screen.Width = 2000;
        Screen.Height = 2000;
    }

    public void Dispose()
    {
        GameConfig.QualityForCameraClipNeighbor = _previousClip;
        Screen.Width = 1280;
        Screen.Height = 720;
        _host.Dispose();
    }

    /// <summary>
    /// The input field and label are assigned before the first step, so the panel's first frame
    /// already has both.
    /// </summary>
    private TestMipMap Panel()
    {
        var panel = new SceneObject("TestMipMap").AddComponent<TestMipMap>();
        panel.x = new SceneObject("x").AddComponent<InputField>();
        panel.screenText = new SceneObject("screen").AddComponent<Label>();
        Step();
        return panel;
    }

    private void Step() => _host.Step(HeadlessHost.DefaultFrameSeconds);

    // Ten timings of the given length, then the panel's 10th frame of a cycle.
    private static void Measure(TestMipMap panel, float seconds, int timings = TestMipMap.kNumFrameTimings)
    {
        for (int i = 0; i < timings; i++)
        {
            FrameTimingManager.Record(new FrameTiming(seconds, seconds));
        }
        // Puts the counter one short of the measuring frame, so the single call below measures at
        // once instead of after nine idle calls.
        panel.m_frameCount = TestMipMap.kNumFrameTimings - 1;
        panel.DetermineResolution();
    }

    /// <summary>
    /// Presses a debug button as a user would, over three frames: one to lay out the controls, one
    /// with the mouse down and one with it up. Single throws when the text is missing or drawn
    /// twice, so a renamed button fails here.
    /// </summary>
    private void Press(string text)
    {
        Step();
        var control = DebugGUILayout.Controls.Single(c => c.Text == text);
        // Control rectangles count Y from the top and the pointer from the bottom, so Y is
        // flipped: a control at Y 100 on a screen 2000 high gives 2000 - 105 = 1895. The 5 pixels
        // put the pointer inside the control rather than on its edge.
        Pointer.Position = new Vector2(control.Rect.X + 5f, Screen.Height - (control.Rect.Y + 5f));
        Vexa.Engine.Input.SetMouseButton(0, true);
        Step();
        Vexa.Engine.Input.SetMouseButton(0, false);
        Step();
    }

    [Fact]
    public void Automatic_buffer_scaling_stays_within_its_bounds_and_moves_the_width_by_the_whole_screen_ratio()
    {
        // Set before the panel is made, so the panel works with this size. 2100 / 1000 counts as
        // the whole number 2, not 2.1.
        Screen.Width = 2100;
        Screen.Height = 1000;
        var panel = Panel();
        panel.autoCameraPara = new SceneObject("auto").AddComponent<Button>();
        panel.ScalableBufferOpen = true;

        Measure(panel, Slow);
        Assert.Equal(2f, panel.ScreenAutioParm);
        Assert.Equal(0.4f, panel.m_widthScale, 4);
        Assert.Equal(0.4f, panel.m_heightScale, 4);

        Measure(panel, Slow);
        // One slow cycle takes 0.01 from the height and twice that, by the ratio of 2, from the
        // width: 0.4 - 0.02 = 0.38 and 0.4 - 0.01 = 0.39.
        Assert.Equal(0.38f, panel.m_widthScale, 4);
        Assert.Equal(0.39f, panel.m_heightScale, 4);
        // The height needs 29 more slow cycles to get from 0.39 to 0.1, so 60 run well past the
        // bound and show that both scales stop at it.
        for (int i = 0; i < 60; i++)
        {
            Measure(panel, Slow);
            Assert.InRange(panel.m_widthScale, 0.1f, 1f);
            Assert.InRange(panel.m_heightScale, 0.1f, 1f);
        }
        Assert.Equal((0.1f, 0.1f), (panel.m_widthScale, panel.m_heightScale));

        for (int i = 0; i < 120; i++)
        {
            Measure(panel, Fast);
        }
        Assert.Equal((1f, 1f), (panel.m_widthScale, panel.m_heightScale));

        // Different values for the two axes reveal a swap. The step hands them to the buffer
        // manager, and the text follows: 2100 × 0.5 = 1050 and 1000 × 0.25 = 250.
        panel.m_widthScale = 0.5f;
        panel.m_heightScale = 0.25f;
        Step();
        Assert.Equal((0.5f, 0.25f), (ScalableBufferManager.WidthScaleFactor, ScalableBufferManager.HeightScaleFactor));
        Assert.StartsWith("Scale: 0.500x0.250\nResolution: 1050x250\nScaleFactor: 0.500x0.250\n", panel.screenText!.Value);
    }

    [Fact]
    public void The_DPI_factor_drops_a_hundredth_per_slow_cycle_until_the_frames_are_fast_then_stops_for_good()
    {
        var panel = Panel();
        panel.changeFactor = true;
        QualitySettings.ResolutionScalingFixedDPIFactor = TestMipMap.AutoDpiFactor;

        Measure(panel, Slow);
        Measure(panel, Slow);
        // Two slow cycles take 0.02 off the starting factor, 0.326 - 0.02 = 0.306.
        Assert.Equal(0.306f, QualitySettings.ResolutionScalingFixedDPIFactor, 4);
        Assert.Equal(QualitySettings.ResolutionScalingFixedDPIFactor.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.x!.Text);

        // The first fast cycle clears changeFactor, so the slow cycle after it must leave the
        // factor alone.
        Measure(panel, Fast);
        Assert.False(panel.changeFactor);
        Measure(panel, Slow);
        Assert.Equal(0.306f, QualitySettings.ResolutionScalingFixedDPIFactor, 4);
    }

    [Fact]
    public void Averages_divide_the_whole_arrays_totals_by_ten_whatever_the_capture_returned()
    {
        var panel = new SceneObject("TestMipMap").AddComponent<TestMipMap>();

        // Only four timings are recorded: 4 × 0.03 = 0.12 in total, and 0.12 / 10 = 0.012.
        // Dividing by the number captured would give 0.03 instead.
        Measure(panel, 0.03f, timings: 4);

        Assert.Equal(0.012, panel.m_cpuFrameTimeAVG, 5);
        Assert.Equal(0.012, panel.m_gpuFrameTimeAVG, 5);
        Assert.Equal(0.12, panel.totalCpuFrameTime, 5);
    }

    [Fact]
    public void Measuring_happens_on_the_tenth_frame_of_every_hundred()
    {
        var panel = Panel();
        var measured = new List<uint>();
        for (int frame = 0; frame < 250; frame++)
        {
            // The frame number serves as the CPU time, so each recorded timing differs from the
            // one before and a changed m_cpuFrameTime marks a measuring frame.
            FrameTimingManager.Record(new FrameTiming(frame, 0d));
            double before = panel.m_cpuFrameTime;
            panel.DetermineResolution();
            if (panel.m_cpuFrameTime != before)
            {
                measured.Add((uint)frame);
            }
        }

        // One measurement per hundred frames gives three in 250. Only the count and the gaps are
        // checked, because Panel has already stepped a frame and the loop index is not the panel's
        // own counter.
        Assert.Equal(3, measured.Count);
        Assert.Equal([100u, 100u], measured.Zip(measured.Skip(1), (a, b) => b - a));
    }

    [Fact]
    public void A_second_mipmap_press_restores_the_first_collection_then_collects_again_and_cancel_gives_the_materials_back()
    {
        var own = new Material(Shader.Find("UI/Gray")!);
        var renderer = new SceneObject("rock").AddComponent<MeshRenderer>();
        renderer.sharedMaterial = own;
        // A renderer without a material must pass through the swap and still have none.
        var bare = new SceneObject("bare").AddComponent<MeshRenderer>();
        var panel = Panel();
        var mip = new Material(Shader.Find("UI/Gray")!);
        panel.visualizationMode.m_MipmapMat = mip;

        Press("mipmap");
        Assert.Same(mip, renderer.sharedMaterial);
        Assert.Null(bare.sharedMaterial);
        Press("mipmap");
        Assert.Same(mip, renderer.sharedMaterial);
        // The backup list runs parallel to the renderer list by index. It must still hold the
        // original material after the second press: collecting before restoring would save the
        // mipmap material, and cancelling could no longer give the original back.
        Assert.Same(own, Assert.Single(panel.visualizationMode.m_BackupMaterials.Where((_, i) => panel.visualizationMode.m_AllRenderers[i] == renderer)));

        Press("cancle");
        Assert.Same(own, renderer.sharedMaterial);
    }

    [Theory]
    [InlineData("高配", 0, 0, 1f, 2, 0.326f)]
    [InlineData("中配", 1, 1, 0.6f, 1, 0.3f)]
    [InlineData("低配", 2, 2, 0.5f, 2, 0.25f)]
    public void Presets_set_quality_and_turn_batching_on(string button, int lod, int mipLimit, float lodBias, byte clip, float dpi)
    {
        Panel();
        // Switched off first, so that finding it on afterwards is the work of the preset.
        GraphicsSettings.UseScriptableRenderPipelineBatching = false;

        Press(button);

        Assert.Equal((lod, mipLimit, clip), (QualitySettings.MaximumLODLevel, QualitySettings.GlobalTextureMipmapLimit, GameConfig.QualityForCameraClipNeighbor));
        Assert.Equal(lodBias, QualitySettings.LodBias, 4);
        Assert.Equal(dpi, QualitySettings.ResolutionScalingFixedDPIFactor, 4);
        Assert.True(GraphicsSettings.UseScriptableRenderPipelineBatching);
    }

    [Fact]
    public void The_budget_buttons_move_the_streaming_budget_and_the_panel_text_reports_the_loaded_texture_memory()
    {
        var picture = new Texture2D(1024, 1024);
        var panel = Panel();
        float budget = TextureStreaming.StreamingMipmapsMemoryBudget;

        // 增加 raises the budget and 减少 lowers it by 32 MB, so two up and one down leave it 32 above
        // the start.
        Press("增加budget32MB");
        Press("增加budget32MB");
        Press("减少budget32MB");
        Press("streamingTextureDiscardUnusedMips");

        Assert.Equal(budget + 32f, TextureStreaming.StreamingMipmapsMemoryBudget);
        Assert.Equal(1, TextureStreaming.DiscardRequests);
        Assert.StartsWith($"currentTextureMemory{TextureLedger.Bytes >> 20}MB\ndesiredTextureMemory", panel.debugString);
        Assert.Contains($"MB\ntotalTextureMemory{TextureLedger.Bytes >> 20}MB\nScreen.currentResolution.refreshRate60MB\n", panel.debugString);
        // Shifting by 20 turns bytes into whole megabytes, and a 1024 by 1024 picture at four
        // bytes a pixel is 4 MB.
        Assert.True(TextureLedger.Bytes >> 20 >= 4);
        // Keeps the picture reachable to the end, so the collector cannot take it while its memory
        // is being counted.
        GC.KeepAlive(picture);
    }

    [Fact]
    public void The_down_scale_feature_of_the_second_renderer_is_switched_off_at_full_size_and_follows_the_sliders_when_on()
    {
        var feature = new OmbrixDownScaleRenderer();
        var other = new OmbrixDownScaleRenderer();
        // The feature under test sits in the second renderer's data and the other in the first.
        // The pipeline is set before Panel steps its frame, because the 0.7 is expected right
        // after it.
        QualitySettings.RenderPipeline = new RenderPipelineAsset(
            [new ScriptableRendererData([other]), new ScriptableRendererData([feature])]);
        var camera = new SceneObject("main") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Panel();
        Assert.Equal(0.7f, feature.DownScale, 4);
        Assert.Equal(0.85f, other.DownScale, 4);

        // 关闭降分辨率 turns the lowered resolution off and 开启降分辨率 turns it on. Off must also set both
        // scales to 1, and on must bring back 0.7.
        Press("关闭降分辨率");
        Assert.False(feature.IsActive);
        Assert.Equal((1f, 1f), (feature.DownScale, feature.TransparentDownScale));

        Press("开启降分辨率");
        Assert.True(feature.IsActive);
        Assert.Equal(0.7f, feature.TransparentDownScale, 4);
        Assert.True(other.IsActive);
        GC.KeepAlive(camera);
    }

    [Fact]
    public void The_mip_picture_paints_each_level_in_its_colour()
    {
        var mode = new VisualizationMode { m_MipmapMat = new Material(Shader.Find("UI/Gray")!) };

        mode.CreateTexture();

        Assert.Equal(VisualizationMode.MipLevels, mode.m_MipmapLevels.Count);
        // The width halves per level, so level 11 is 2048 / 2^11 = 1 pixel.
        Assert.Equal([2048, 1024, 1], mode.m_MipmapLevels.Where((_, i) => i is 0 or 1 or 11).Select(l => l.Width));
        // The far end of the first row shows that painting covers the full width of the level.
        Assert.Equal(new Color32(111, 255, 0, 255), mode.m_MipmapLevels[0].GetPixel(2047, 0));
        Assert.Equal(mode.ColourOf(11), mode.m_MipmapLevels[11].GetPixel(0, 0));
        Assert.Equal((2048, 2048), (mode.m_MipmapMat.GetTexture(Material.MainTextureName)!.Width, mode.m_MipmapMat.GetTexture(Material.MainTextureName)!.Height));
    }

    [Fact]
    public void The_mobile_switcher_flips_batching_and_the_statistics_overlay()
    {
        var switcher = new SceneObject("switcher").AddComponent<MobileSwitcher>();
        switcher.m_srpProfiler = new SceneObject("stats").AddComponent<RenderStatisticsOverlay>();
        bool batching = GraphicsSettings.UseScriptableRenderPipelineBatching;

        Press("Toggle batcher");
        Press("Toggle stats");

        Assert.Equal(!batching, GraphicsSettings.UseScriptableRenderPipelineBatching);
        Assert.False(switcher.m_srpProfiler.Enabled);
        // The controls list belongs to a drawn frame, so another frame is stepped before checking
        // that the overlay is gone from it.
        Step();
        Assert.DoesNotContain(DebugGUILayout.Controls, c => c.Text.StartsWith("Draw calls", StringComparison.Ordinal));
    }

    [Fact]
    public void Screen_effect_debug_and_the_scene_pipeline_do_their_one_thing()
    {
        var text = new SceneObject("text").AddComponent<Label>();
        var particle = new SceneObject("particle").AddComponent<UIParticle>();
        particle.Scale3D = new Vector3(2f, 3f, 4f);
        var debug = new SceneObject("debug").AddComponent<ScreenEffectDebug>();
        debug.UITex = text;
        debug.uiParticle = particle;
        var asset = new RenderPipelineAsset([new ScriptableRendererData([])]);
        var holder = new SceneObject("pipeline");
        // Kept inactive while the asset is assigned, so the component already has it when it
        // wakes. The pipeline is expected right after activation, with no frame in between.
        holder.SetActive(false);
        holder.AddComponent<SceneRenderPipeline>().renderPipelineAsset = asset;

        Step();
        holder.SetActive(true);

        // The text joins the screen size from the constructor with the X and Y of the particle
        // scale; its Z of 4 is left out.
        Assert.Equal("(2000,2000)(2,3)", text.Value);
        Assert.Same(asset, QualitySettings.RenderPipeline);
    }

    [Fact]
    public void The_back_buffer_camera_draws_no_layer_without_hdr_or_multisampling_and_the_world_camera_draws_into_the_scaled_buffer()
    {
        var panel = Panel();
        panel.VexaWorldCam = new SceneObject("world").AddComponent<Camera>();
        panel._scale = 0.5f;

        panel.SetupBackBufferCamera();
        // Must follow the setup, which makes the camera but leaves the world camera unattached.
        // This call attaches the scaled buffer: 2000 × 0.5 = 1000.
        panel.RecreateFrameBuffer();

        var camera = panel._backBufferCamera!;
        Assert.Equal("Back Buffer Camera", camera.SceneObject.Name);
        Assert.Same(panel.Transform, camera.Transform.Parent);
        Assert.Equal((0, false, false), (camera.CullingMask, camera.AllowHDR, camera.AllowMsaa));
        Assert.Equal((CameraClearFlags.Nothing, false, false), (camera.ClearFlags, camera.UseOcclusionCulling, camera.AllowDynamicResolution));
        Assert.Same(panel._frameBuffer, panel.VexaWorldCam.TargetTexture);
        Assert.Equal((1000, 1000), (panel._frameBuffer!.Width, panel._frameBuffer.Height));
    }

    [Fact]
    public void The_back_buffer_set_up_makes_its_own_screen_sized_8_bit_buffer_with_depth_and_an_unattached_blit_list()
    {
        var panel = Panel();
        panel.VexaWorldCam = new SceneObject("world").AddComponent<Camera>();
        panel._scale = 0.5f;

        panel.SetupBackBufferCamera();

        var buffer = panel._frameBuffer!;
        // Still the full screen size although _scale is 0.5, since the scale takes effect only
        // when the buffer is made again.
        Assert.Equal((2000, 2000, 24, RenderTextureFormat.ARGB32), (buffer.Width, buffer.Height, buffer.Depth, buffer.format));
        Assert.Null(panel.VexaWorldCam.TargetTexture);
        Assert.Equal("Blit to back buffer", panel._commandBuffer!.name);
    }

    [Fact]
    public void Re_making_the_buffer_destroys_the_old_one_and_the_back_buffer_camera_then_copies_only_the_new_one_to_its_target()
    {
        var warnings = new List<string>();
        // Ignores the level, so a message of any severity logged while rendering fails the test.
        void Note(LogLevel level, string message) => warnings.Add(message);
        var panel = Panel();
        var world = new SceneObject("world").AddComponent<Camera>();
        world.BackgroundColor = new Color32(200, 0, 0, 255);
        panel.VexaWorldCam = world;
        panel.SetupBackBufferCamera();
        panel.RecreateFrameBuffer();
        var first = panel._frameBuffer!;
        var firstList = panel._commandBuffer!;
        // A small target of its own lets the copied picture be read back pixel by pixel.
        var screen = new RenderTexture(40, 40);
        panel._backBufferCamera!.TargetTexture = screen;

        panel.RecreateFrameBuffer();
        PlatformLog.MessageLogged += Note;
        try
        {
            // The world camera goes first, because the back buffer camera copies what it has just
            // drawn. Its red background is what the centre pixel is checked for at the end.
            world.Render();
            panel._backBufferCamera.Render();
        }
        finally
        {
            PlatformLog.MessageLogged -= Note;
        }

        Assert.True(first.IsDestroyed);
        // A new command list is needed with the new buffer, as the earlier list was made for the
        // buffer that is now destroyed.
        Assert.NotSame(firstList, panel._commandBuffer);
        Assert.Equal("Blit to back buffer", panel._commandBuffer!.name);
        Assert.Empty(warnings);
        // ReadPixels reads from the active render texture, so the target is made active first and
        // the static setting is cleared afterwards.
        RenderTexture.Active = screen;
        var picture = new Texture2D(40, 40);
        picture.ReadPixels(new System.Drawing.Rectangle(0, 0, 40, 40), 0, 0);
        RenderTexture.Active = null;
        Assert.Equal(new Color32(200, 0, 0, 255), picture.GetPixel(20, 20));
    }
}
