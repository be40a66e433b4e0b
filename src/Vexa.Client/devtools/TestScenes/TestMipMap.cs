/*
 * Drives texture streaming, quality and resolution settings from an on-screen panel and a few
 * wired buttons. Each update applies changed buffer scales, lets DetermineResolution measure and
 * adjust, refreshes the texts and then draws the panel. Panel buttons and the automatic scaling
 * share m_widthScale and m_heightScale and do not resize anything themselves, so their changes
 * take effect in the next update. The automatic modes are switched on by the buttons through
 * changeFactor and ScalableBufferOpen. The back-buffer methods form a separate path, in which
 * SetupBackBufferCamera has to run before RecreateFrameBuffer for the copy to be attached to a
 * camera.
 */
using System.Globalization;
using System.Numerics;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Render;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.DevTools;

/// <summary>
/// The texture and resolution test panel: texture streaming figures and budget, quality presets, resource-cache
/// clearing, the renderer visualisation, the down-scale render feature, and the dynamic resolution, which it can
/// lower and raise by itself from the frame timings it measures on the 10th frame of every 100.
/// </summary>
[TemplateComponent]
public sealed class TestMipMap : Component
{
    public const int kNumFrameTimings = 10;
    public const int kNumFrameTimingsMAX = 100;
    public const float AutoDpiFactor = 0.326f;
    public const float DpiStep = 0.01f;
    public const float BudgetStepMB = 32f;
    public const string ExampleSceneName = "NativeFeatureExample";
    public const string ExampleScenePrefix = "map/";

    private const string BlitBufferName = "Blit to back buffer";
    /// <summary>
    /// Counted from zero, so the pipeline needs at least two renderers before the down-scale
    /// controls find anything.
    /// </summary>
    private const int DownScaleRendererIndex = 1;

    public VisualizationMode visualizationMode = new();
    public Vector2 _scroll;
    public InputField? x;
    public InputField? y;
    public Button? setting_;
    public Button? auto_;
    public Button? cameraPara;
    public Button? autoCameraPara;
    public Label? screenText;
    /// <summary>
    /// Its length is both the number of timings asked for and the divisor of the averages.
    /// </summary>
    public FrameTiming[] frameTimings = new FrameTiming[kNumFrameTimings];
    public float maxResolutionWidthScale = 1f;
    public float maxResolutionHeightScale = 1f;
    public float minResolutionWidthScale = 0.1f;
    public float minResolutionHeightScale = 0.1f;
    public float scaleWidthIncrement = 0.05f;
    public float scaleHeightIncrement = 0.05f;
    public float scaleWidthIncrementAuto = 0.01f;
    public float scaleHeightIncrementAuto = 0.01f;
    public float m_widthScale = 1f;
    public float m_heightScale = 1f;
    public uint m_frameCount;
    public double m_gpuFrameTime;
    public double m_cpuFrameTime;
    public double m_gpuFrameTimeAVG;
    public double m_cpuFrameTimeAVG;
    public double totalGpuFrameTime;
    public double totalCpuFrameTime;
    /// <summary>
    /// The upper bounds: an average above either one counts as too slow. They are compared directly
    /// with the measured timings, so both must be in the same unit.
    /// </summary>
    public float GPU_SHOULD_TIME = 0.02f;
    public float CPU_SHOULD_TIME = 0.02f;
    /// <summary>
    /// Despite the name these are the smaller bounds, about 0.0182 against 0.02. Scales rise again
    /// below them, and the gap between the two pairs keeps the resolution from swinging back and
    /// forth.
    /// </summary>
    public float GPU_SHOULD_TIME_MAX = 1f / 55f;
    public float CPU_SHOULD_TIME_MAX = 1f / 55f;
    public Camera? VexaWorldCam;
    public Camera? _backBufferCamera;
    public float OpaqueDownScale = 0.7f;
    public float TransparentDownScale = 0.7f;
    public float _scale = 1f;
    public RenderTexture? _frameBuffer;
    public CommandBuffer? _commandBuffer;
    public Vector3 martixPos;
    public Vector3 martixScale = Vector3.One;
    public Matrix4x4 matrix;
    /// <summary>
    /// Set by OnAuto and cleared by DetermineResolution at the first measurement that is fast
    /// enough.
    /// </summary>
    public bool changeFactor;
    public bool ScalableBufferOpen;
    public string? debugString;
    public SceneObject? _sceneInstance;
    /// <summary>
    /// The scales applied last. They start at 0, so with the default scales of 1 the first update
    /// resizes the buffers.
    /// </summary>
    public float oldWidthScale;
    public float oldHeightScale;
    /// <summary>
    /// True until the first automatic scaling, which jumps straight to an estimated scale; later
    /// ones move in small steps.
    /// </summary>
    public bool FirstFastSBManagerOpenTag = true;
    public float ScreenAutioParm = 1f;

    protected override void OnStart()
    {
        SceneObject.KeepAcrossSceneLoads();
        Wire(setting_, OnSetting);
        Wire(auto_, OnAuto);
        Wire(cameraPara, OnCameraPara);
        Wire(autoCameraPara, OnAutoCameraPara);
        var (width, height) = ScaledResolution();
        SetScreenText(string.Format(CultureInfo.InvariantCulture, "Scale: {0:F3}x{1:F3}\nResolution: {2}x{3}\n", m_widthScale, m_heightScale, width, height));
    }

    // The engine's immediate-mode interface is asked for during the frame, so the panel is drawn with the update.
    protected override void OnUpdate()
    {
        // Resizes when a scale differs from the one applied last, not every frame. This comes
        // before the measurement and the panel, so what those change waits one update.
        if (m_widthScale != oldWidthScale || m_heightScale != oldHeightScale)
        {
            ScalableBufferManager.ResizeBuffers(m_widthScale, m_heightScale);
            oldWidthScale = m_widthScale;
            oldHeightScale = m_heightScale;
        }
        DetermineResolution();
        var (width, height) = ScaledResolution();
        SetScreenText(string.Format(CultureInfo.InvariantCulture,
            "Scale: {0:F3}x{1:F3}\nResolution: {2}x{3}\nScaleFactor: {4:F3}x{5:F3}\nGPU: {6:F3} CPU: {7:F3} GPUAVG:{8:F3} CPUAVG:{9:F3}",
            m_widthScale, m_heightScale, width, height, ScalableBufferManager.WidthScaleFactor, ScalableBufferManager.HeightScaleFactor,
            m_gpuFrameTime, m_cpuFrameTime, m_gpuFrameTimeAVG, m_cpuFrameTimeAVG));
        debugString = MemoryReport();
        OnGUI();
    }

    /// <summary>The panel's controls, top to bottom.</summary>
    public void OnGUI()
    {
        if (DebugGUILayout.Button("关闭降分辨率"))
        {
            // The factors have to be reset before the feature is switched off, because
            // SetDownScaleFactors passes over inactive features. For the same reason the slider
            // values applied further down do not overwrite this 1 while the feature is off.
            SetDownScaleFactors(1f, 1f);
            SetDownScaleActive(false);
        }
        if (DebugGUILayout.Button("开启降分辨率"))
        {
            // Switched on before the sliders are applied below, so the features take the slider
            // values in this same call.
            SetDownScaleActive(true);
        }
        DebugGUILayout.Label("地表降分辨率");
        OpaqueDownScale = DebugGUILayout.HorizontalSlider(OpaqueDownScale, 0f, 1f, 50f);
        DebugGUILayout.Label("水降分辨率");
        TransparentDownScale = DebugGUILayout.HorizontalSlider(TransparentDownScale, 0f, 1f, 50f);
        SetDownScaleFactors(OpaqueDownScale, TransparentDownScale);

        // The returned position is kept and handed back in the next frame, or the view would not
        // stay scrolled. The height leaves 250 for the controls above and does not go below 0 on a
        // small screen. EndScrollView closes it at the end.
        _scroll = DebugGUILayout.BeginScrollView(_scroll, Math.Max(0f, Screen.Height - 250f));
        DebugGUILayout.Space(50f);
        if (DebugGUILayout.Button("mipmap"))
        {
            visualizationMode.ReplaceMipmapRenderers();
        }
        if (DebugGUILayout.Button("cancle"))
        {
            visualizationMode.RevertAllRenderers();
        }
        if (DebugGUILayout.Button("remove"))
        {
            // The method does not return here, so the rest of the panel is still drawn in this
            // call.
            SceneObject.Destroy(SceneObject);
        }
        DebugGUILayout.TextArea(debugString ?? string.Empty, 200f, Color32.White);
        var resources = ResourceFormalManager.Instance;
        RunIfPressed("清理中级", resources.ForceClearMiddleResourceCache);
        RunIfPressed("清理低级", resources.ForceClearLowerResourceCache);
        RunIfPressed("GC", resources.GC1);
        RunIfPressed("GC1", resources.GC2);
        RunIfPressed("RELEASE_RES_MGR", resources.OnModuleReleaseClearResourceCache);
        RunIfPressed("streamingTextureDiscardUnusedMips", TextureStreaming.DiscardUnusedMips);
        RunIfPressed("增加budget32MB", () => TextureStreaming.StreamingMipmapsMemoryBudget += BudgetStepMB);
        RunIfPressed("减少budget32MB", () => TextureStreaming.StreamingMipmapsMemoryBudget -= BudgetStepMB);
        RunIfPressed("高配", () => ApplyPreset(QualityPreset.High));
        RunIfPressed("中配", () => ApplyPreset(QualityPreset.Middle));
        RunIfPressed("低配", () => ApplyPreset(QualityPreset.Low));
        RunIfPressed("Open Android SDK Example Scene", OpenExampleScene);
        RunIfPressed("Close Android SDK Example Scene", CloseExampleScene);
        // Steps the scale fields only; the buffers follow at the start of the next update.
        RunIfPressed("DownSceneViewRect", () => StepScales(-scaleWidthIncrement, -scaleHeightIncrement));
        RunIfPressed("UpSceneViewRect", () => StepScales(scaleWidthIncrement, scaleHeightIncrement));
        DebugGUILayout.EndScrollView();
    }

    /// <summary>Measures on the 10th frame of every 100 and, when asked, lowers the DPI factor or scales the buffers.</summary>
    public void DetermineResolution()
    {
        m_frameCount++;
        // The counter runs from 1 to 99 and falls back to 0 on the 100th call, so the measurements
        // come at calls 10, 110, 210 and so on.
        if (m_frameCount >= kNumFrameTimingsMAX)
        {
            m_frameCount = 0;
            return;
        }
        if (m_frameCount != kNumFrameTimings)
        {
            return;
        }
        // The capture has to come before the read, which fills the array from it.
        FrameTimingManager.CaptureFrameTimings();
        FrameTimingManager.GetLatestTimings((uint)frameTimings.Length, frameTimings);
        // The first entry is for display; the decisions below use the averages.
        m_gpuFrameTime = frameTimings[0].gpuFrameTime;
        m_cpuFrameTime = frameTimings[0].cpuFrameTime;
        totalGpuFrameTime = 0d;
        totalCpuFrameTime = 0d;
        // Over the whole array, whatever number the capture returned.
        foreach (var timing in frameTimings)
        {
            totalGpuFrameTime += timing.gpuFrameTime;
            totalCpuFrameTime += timing.cpuFrameTime;
        }
        m_gpuFrameTimeAVG = totalGpuFrameTime / frameTimings.Length;
        m_cpuFrameTimeAVG = totalCpuFrameTime / frameTimings.Length;
        // One side over its target is enough, so a slow CPU lowers the resolution even when the
        // GPU is fast.
        bool tooSlow = m_gpuFrameTimeAVG > GPU_SHOULD_TIME || m_cpuFrameTimeAVG > CPU_SHOULD_TIME;
        if (changeFactor)
        {
            if (tooSlow)
            {
                // One step per measurement: from 0.326 the factor goes to 0.316 and, 100 frames
                // later, to 0.306. It is not raised again here; the first fast measurement ends
                // the search until OnAuto restarts it.
                QualitySettings.ResolutionScalingFixedDPIFactor -= DpiStep;
                if (x is not null)
                {
                    x.Text = QualitySettings.ResolutionScalingFixedDPIFactor.ToString(CultureInfo.InvariantCulture);
                }
            }
            else
            {
                changeFactor = false;
            }
        }
        if (ScalableBufferOpen)
        {
            ScaleBuffers(tooSlow);
        }
    }

    /// <summary>The down-scale render feature's factors, on every active one of the pipeline's second renderer.</summary>
    public void SetDownScaleFactors(float opaque, float transparent)
    {
        // Inactive features keep the factors they had.
        foreach (var feature in DownScaleFeatures())
        {
            if (feature.IsActive)
            {
                feature.DownScale = opaque;
                feature.TransparentDownScale = transparent;
            }
        }
    }

    public void SetDownScaleActive(bool active)
    {
        // Includes the inactive features, unlike SetDownScaleFactors, as otherwise none could be
        // switched on again.
        foreach (var feature in DownScaleFeatures())
        {
            feature.SetActive(active);
        }
    }

    /// <summary>
    /// Any value other than High and Middle gets the low set. The DPI factor is replaced too,
    /// overriding what OnSetting or OnAuto put there; while changeFactor is on, the stepwise
    /// lowering continues from the preset's factor.
    /// </summary>
    public void ApplyPreset(QualityPreset preset)
    {
        (int lod, int mipLimit, float lodBias, byte clip, float dpi) = preset switch
        {
            QualityPreset.High => (0, 0, 1f, (byte)2, 0.326f),
            QualityPreset.Middle => (1, 1, 0.6f, (byte)1, 0.3f),
            _ => (2, 2, 0.5f, (byte)2, 0.25f),
        };
        QualitySettings.MaximumLODLevel = lod;
        QualitySettings.GlobalTextureMipmapLimit = mipLimit;
        QualitySettings.LodBias = lodBias;
        GameConfig.QualityForCameraClipNeighbor = clip;
        QualitySettings.ResolutionScalingFixedDPIFactor = dpi;
        GraphicsSettings.UseScriptableRenderPipelineBatching = true;
    }

    /// <summary>
    /// The work is posted to the main thread, so _sceneInstance is filled when the posted action
    /// runs, not necessarily on return. The scene has to be loaded before it can be made the active
    /// one.
    /// </summary>
    public void OpenExampleScene() => MainThread.Post(() =>
    {
        _sceneInstance = Scenes.LoadAdditive(ExampleScenePrefix + ExampleSceneName);
        Scenes.SetActive(ExampleScenePrefix + ExampleSceneName);
    });

    public void CloseExampleScene()
    {
        // The pattern rejects both a missing instance and one already destroyed elsewhere, so
        // closing twice does nothing the second time.
        if (_sceneInstance is { IsDestroyed: false } scene)
        {
            SceneObject.Destroy(scene);
        }
        _sceneInstance = null;
    }

    /// <summary>The off-screen frame buffer's camera, which draws no layer of its own; no control of the panel calls it.</summary>
    public void SetupBackBufferCamera()
    {
        var holder = new SceneObject("Back Buffer Camera");
        holder.Transform.SetParent(Transform, false);
        _backBufferCamera = holder.AddComponent<Camera>();
        _backBufferCamera.CullingMask = 0;
        _backBufferCamera.ClearFlags = CameraClearFlags.Nothing;
        _backBufferCamera.UseOcclusionCulling = false;
        _backBufferCamera.AllowHDR = false;
        _backBufferCamera.AllowMsaa = false;
        _backBufferCamera.AllowDynamicResolution = false;
        // A first buffer at full screen size; RecreateFrameBuffer destroys it and makes one scaled
        // by _scale.
        _frameBuffer = new RenderTexture(Screen.Width, Screen.Height, 24) { format = RenderTextureFormat.ARGB32 };
        _commandBuffer = new CommandBuffer { name = BlitBufferName };
    }

    /// <summary>
    /// A new off-screen frame buffer of the screen's size times <see cref="_scale"/>, made the world camera's target,
    /// and copied to the back-buffer camera's target once that camera has drawn everything else.
    /// </summary>
    public void RecreateFrameBuffer()
    {
        _frameBuffer?.Destroy();
        // Rounds down but keeps at least one pixel, so a _scale of 0 still gives a valid size; a
        // width of 1920 at 0.7 gives 1344.
        int width = Math.Max(1, (int)(Screen.Width * _scale));
        int height = Math.Max(1, (int)(Screen.Height * _scale));
        _frameBuffer = new RenderTexture(width, height, 24) { filterMode = FilterMode.Bilinear, name = "Back Buffer" };
        if (VexaWorldCam is not null)
        {
            VexaWorldCam.TargetTexture = _frameBuffer;
        }
        if (_backBufferCamera is not null && _commandBuffer is not null)
        {
            // The old command buffer must come off the camera before the field is replaced.
            // Otherwise it would stay attached and go on copying from the destroyed texture beside
            // the new one.
            _backBufferCamera.RemoveCommandBuffer(CameraDrawEvent.AfterEverything, _commandBuffer);
        }
        _commandBuffer = new CommandBuffer { name = BlitBufferName };
        _commandBuffer.Blit(_frameBuffer, new RenderTargetIdentifier(ScriptableRenderContext.CameraTargetName));
        // Without a back-buffer camera the copy is recorded but attached to nothing.
        _backBufferCamera?.AddCommandBuffer(CameraDrawEvent.AfterEverything, _commandBuffer);
    }

    private void ScaleBuffers(bool tooSlow)
    {
        if (FirstFastSBManagerOpenTag)
        {
            ScreenAutioParm = Screen.Height > 0 ? Screen.Width / Screen.Height : 1;
            // How far the mean of both averages lies over the mean of both targets. With averages
            // of 0.03 and targets of 0.02 it is 1.5, and a scale of 1 drops to about 0.667 at
            // once; at 1 or less the scales stay as they are.
            double ratio = ((m_gpuFrameTimeAVG + m_cpuFrameTimeAVG) / 2d) / ((GPU_SHOULD_TIME + CPU_SHOULD_TIME) / 2d);
            if (ratio > 1d)
            {
                m_widthScale = Math.Max(minResolutionWidthScale, (float)(m_widthScale / ratio));
                m_heightScale = Math.Max(minResolutionHeightScale, (float)(m_heightScale / ratio));
            }
            FirstFastSBManagerOpenTag = false;
            return;
        }
        // Later measurements move the height by this step, 0.01 by default, and the width by the
        // step times ScreenAutioParm, each held within its limits.
        float step = scaleHeightIncrementAuto;
        if (tooSlow)
        {
            m_heightScale = Math.Max(minResolutionHeightScale, m_heightScale - step);
            m_widthScale = Math.Max(minResolutionWidthScale, m_widthScale - step * ScreenAutioParm);
        }
        else if (m_gpuFrameTimeAVG < GPU_SHOULD_TIME_MAX || m_cpuFrameTimeAVG < CPU_SHOULD_TIME_MAX)
        {
            // Reached when neither average is over its target and at least one is under the
            // smaller bound, so GPU 0.019 with CPU 0.010 still raises the scales.
            m_heightScale = Math.Min(maxResolutionHeightScale, m_heightScale + step);
            m_widthScale = Math.Min(maxResolutionWidthScale, m_widthScale + step * ScreenAutioParm);
        }
    }

    /// <summary>
    /// Negative amounts lower the scales. Each minimum field must not exceed its maximum, because
    /// Math.Clamp throws when they are reversed.
    /// </summary>
    private void StepScales(float width, float height)
    {
        m_widthScale = Math.Clamp(m_widthScale + width, minResolutionWidthScale, maxResolutionWidthScale);
        m_heightScale = Math.Clamp(m_heightScale + height, minResolutionHeightScale, maxResolutionHeightScale);
    }

    private void OnSetting()
    {
        // A missing field or text that is no number leaves the current factor alone.
        if (TryParse(x, out float factor))
        {
            QualitySettings.ResolutionScalingFixedDPIFactor = factor;
        }
    }

    private void OnAuto()
    {
        changeFactor = true;
        QualitySettings.ResolutionScalingFixedDPIFactor = AutoDpiFactor;
    }

    private void OnCameraPara()
    {
        if (TryParse(y, out float scale))
        {
            // Goes straight to the buffers without touching m_widthScale and m_heightScale, so
            // this scale holds until one of those fields next changes.
            ScalableBufferManager.ResizeBuffers(scale, scale);
            Debuger.Log("CPU数据：" + DeviceInfo.ProcessorCount.ToString(CultureInfo.InvariantCulture) + "_" + DeviceInfo.ProcessorFrequency.ToString(CultureInfo.InvariantCulture));
        }
    }

    private void OnAutoCameraPara()
    {
        // No method of the panel clears this flag. Both scales start again from full size, and the
        // next update applies them.
        ScalableBufferOpen = true;
        m_widthScale = 1f;
        m_heightScale = 1f;
    }

    private IEnumerable<OmbrixDownScaleRenderer> DownScaleFeatures()
    {
        // The quality level's pipeline wins over the default one. With no main camera, no pipeline
        // or too few renderers the result is empty, so callers loop over nothing and need no
        // checks.
        if (Camera.Main is null || (QualitySettings.RenderPipeline ?? GraphicsSettings.DefaultRenderPipeline) is not { } pipeline
            || pipeline.RendererDataList.Count <= DownScaleRendererIndex)
        {
            return [];
        }
        // The exact type comparison leaves out subclasses, and the query runs anew each time a
        // caller loops over it.
        return pipeline.RendererDataList[DownScaleRendererIndex].RendererFeatures
            .Where(feature => feature.GetType() == typeof(OmbrixDownScaleRenderer)).Cast<OmbrixDownScaleRenderer>();
    }

    private static string MemoryReport()
    {
        // Shifting right by 20 divides by 1,048,576 and drops the remainder, so 5,000,000 bytes
        // show as 4.
        const int Mb = 20;
        var text = new System.Text.StringBuilder();
        text.Append("currentTextureMemory").Append(TextureStreaming.CurrentTextureMemory >> Mb)
            .Append("MB\ndesiredTextureMemory").Append(TextureStreaming.DesiredTextureMemory >> Mb)
            .Append("\nstreamingTextureDiscardUnusedMips").Append(QualitySettings.StreamingMipmapsDiscardUnusedMips)
            .Append("\ntargetTextureMemory").Append(TextureStreaming.TargetTextureMemory >> Mb)
            .Append("MB\ntotalTextureMemory").Append(TextureStreaming.TotalTextureMemory >> Mb)
            .Append("MB\nScreen.currentResolution.refreshRate").Append(Screen.RefreshRate)
            .Append("MB\n").Append(typeof(EngineLoop).Assembly.GetName().Name).Append("私有内存使用量：").Append(GC.GetTotalMemory(false) >> Mb)
            .Append("MB\n当前场景内存使用量：").Append(Environment.WorkingSet >> Mb)
            .Append("MB\nCPU数据：").Append(DeviceInfo.ProcessorCount).Append('_').Append(DeviceInfo.ProcessorFrequency);
        return text.ToString();
    }

    private static (int Width, int Height) ScaledResolution() =>
        ScalableBufferManager.Scaled(Screen.currentResolution.width, Screen.currentResolution.height);

    /// <summary>
    /// A null field or null text gives false. The invariant culture expects a point, so "0.5" is
    /// read on every device while "0,5" is refused.
    /// </summary>
    private static bool TryParse(InputField? input, out float value) =>
        float.TryParse(input?.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    private static void Wire(Button? button, Action click)
    {
        if (button is not null)
        {
            // Clearing first keeps a click from running twice if the button is wired again, but it
            // also drops listeners that others added in code.
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(click);
        }
    }

    /// <summary>
    /// Draws the button and, in the call where it reports a press, runs the action at once, before
    /// the next control is drawn.
    /// </summary>
    private static void RunIfPressed(string text, Action action)
    {
        if (DebugGUILayout.Button(text))
        {
            action();
        }
    }

    private void SetScreenText(string text)
    {
        if (screenText is not null)
        {
            screenText.Value = text;
        }
    }
}
