namespace Vexa.Engine;

/// <summary>Project-wide graphics settings.</summary>
public static class GraphicsSettings
{
    /// <summary>The render pipeline used where a quality level names none; null for none.</summary>
    public static RenderPipelineAsset? DefaultRenderPipeline { get; set; }

    /// <summary>Whether models of one shape go in one instanced draw; off, the window host draws each on its own.</summary>
    public static bool UseScriptableRenderPipelineBatching { get; set; } = true;

    internal static void Reset()
    {
        DefaultRenderPipeline = null;
        UseScriptableRenderPipelineBatching = true;
    }
}
