namespace Vexa.Engine;

/// <summary>
/// The quality settings in use. The window host applies <see cref="TargetFrameRate"/> and <see cref="VSyncCount"/>
/// from the next frame on; the render pipeline is kept for the code that reads its settings.
/// </summary>
public static class QualitySettings
{
    /// <summary>The render pipeline of the current quality level; null for none.</summary>
    public static RenderPipelineAsset? RenderPipeline { get; set; }

    /// <summary>Frames per second the window aims at; 0 or less leaves the pace to the display.</summary>
    public static int TargetFrameRate { get; set; } = DefaultTargetFrameRate;

    /// <summary>Vertical blanks each frame waits for: 0 does not wait.</summary>
    public static int VSyncCount { get; set; } = 1;

    internal const int DefaultTargetFrameRate = 60;

    internal static void Reset()
    {
        RenderPipeline = null;
        TargetFrameRate = DefaultTargetFrameRate;
        VSyncCount = 1;
        GraphicsSettings.DefaultRenderPipeline = null;
    }
}
