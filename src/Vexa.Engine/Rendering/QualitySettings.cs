namespace Vexa.Engine;

/// <summary>
/// The quality settings in use. The window host applies <see cref="TargetFrameRate"/> and <see cref="VSyncCount"/>
/// from the next frame on. The desktop host has no texture streaming, level-of-detail groups, DPI scaling or
/// background upload thread: those values are kept as they are set, for whoever reads them back.
/// </summary>
public static class QualitySettings
{
    /// <summary>The render pipeline of the current quality level; null for none.</summary>
    public static RenderPipelineAsset? RenderPipeline { get; set; }

    /// <summary>Frames per second the window aims at; 0 or less leaves the pace to the display.</summary>
    public static int TargetFrameRate { get; set; } = DefaultTargetFrameRate;

    /// <summary>Vertical blanks each frame waits for: 0 does not wait.</summary>
    public static int VSyncCount { get; set; } = 1;

    /// <summary>The index of the engine's quality preset in use.</summary>
    public static int QualityLevel { get; private set; } = DefaultQualityLevel;

    /// <summary>Mip levels left off every texture: 0 full size, 1 half, 2 quarter, 3 eighth.</summary>
    public static int GlobalTextureMipmapLimit { get; set; }

    /// <summary>The finest level of detail a model may use; 0 allows the finest.</summary>
    public static int MaximumLODLevel { get; set; }

    /// <summary>Scales the distances at which models switch their level of detail.</summary>
    public static float LodBias { get; set; } = 1f;

    /// <summary>Multiplier of the fixed-DPI resolution scaling.</summary>
    public static float ResolutionScalingFixedDPIFactor { get; set; } = 1f;

    /// <summary>Whether textures stream their mip levels.</summary>
    public static bool StreamingMipmapsActive { get; set; }

    /// <summary>Whether streamed textures drop the mip levels they no longer need.</summary>
    public static bool StreamingMipmapsDiscardUnusedMips { get; set; } = true;

    /// <summary>Priority of the thread that uploads assets loaded in the background.</summary>
    public static LoadingThreadPriority BackgroundLoadingPriority { get; set; } = LoadingThreadPriority.Normal;

    internal const int DefaultTargetFrameRate = 60;

    private const int DefaultQualityLevel = 0;

    /// <summary>Switches to the engine's quality preset <paramref name="index"/>.</summary>
    public static void SetQualityLevel(int index) => QualityLevel = index;

    internal static void Reset()
    {
        RenderPipeline = null;
        TargetFrameRate = DefaultTargetFrameRate;
        VSyncCount = 1;
        QualityLevel = DefaultQualityLevel;
        GlobalTextureMipmapLimit = 0;
        MaximumLODLevel = 0;
        LodBias = 1f;
        ResolutionScalingFixedDPIFactor = 1f;
        StreamingMipmapsActive = false;
        StreamingMipmapsDiscardUnusedMips = true;
        BackgroundLoadingPriority = LoadingThreadPriority.Normal;
        GraphicsSettings.Reset();
        Shader.GlobalMaximumLOD = Shader.DefaultMaximumLOD;
        ScalableBufferManager.Reset();
        Screen.Dpi = Screen.DefaultDpi;
        DeviceInfo.GraphicsDeviceType = GraphicsDeviceType.OpenGLCore;
    }
}
