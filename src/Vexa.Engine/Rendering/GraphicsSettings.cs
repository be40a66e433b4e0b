namespace Vexa.Engine;

/// <summary>Project-wide graphics settings.</summary>
public static class GraphicsSettings
{
    /// <summary>The render pipeline used where a quality level names none; null for none.</summary>
    public static RenderPipelineAsset? DefaultRenderPipeline { get; set; }
}
