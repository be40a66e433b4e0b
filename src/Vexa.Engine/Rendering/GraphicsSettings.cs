namespace Vexa.Engine;

/// <summary>Project-wide graphics settings.</summary>
public static class GraphicsSettings
{
    /// <summary>The render pipeline used where a quality level names none; null for none.</summary>
    public static RenderPipelineAsset? DefaultRenderPipeline { get; set; }

    /// <summary>Whether the pipeline batches draws that share a shader; kept for readers, the host draws as it does.</summary>
    public static bool UseScriptableRenderPipelineBatching { get; set; }

    internal static void Reset()
    {
        DefaultRenderPipeline = null;
        UseScriptableRenderPipelineBatching = false;
    }
}
