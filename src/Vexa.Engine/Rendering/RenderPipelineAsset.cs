namespace Vexa.Engine;

/// <summary>
/// The settings of a scriptable render pipeline and its renderers. The desktop host has no such pipeline: the
/// values are kept as they are set, for whoever reads them back; none of them changes the window's picture.
/// </summary>
public sealed class RenderPipelineAsset
{
    public RenderPipelineAsset(IEnumerable<ScriptableRendererData> renderers, int defaultRendererIndex = 0)
    {
        RendererDataList = [.. renderers];
        DefaultRendererIndex = defaultRendererIndex;
    }

    public IReadOnlyList<ScriptableRendererData> RendererDataList { get; }

    /// <summary>Position in <see cref="RendererDataList"/> of the renderer that cameras use unless told otherwise.</summary>
    public int DefaultRendererIndex { get; }

    /// <summary>The renderer at <see cref="DefaultRendererIndex"/>, or null when the index lies outside the list.</summary>
    public ScriptableRendererData? DefaultRenderer =>
        DefaultRendererIndex >= 0 && DefaultRendererIndex < RendererDataList.Count ? RendererDataList[DefaultRendererIndex] : null;

    public bool SupportsCameraDepthTexture { get; set; }

    public bool SupportsCameraOpaqueTexture { get; set; }

    /// <summary>Distance in world units up to which shadows are drawn.</summary>
    public float ShadowDistance { get; set; } = 50f;

    /// <summary>Size of the picture the cameras draw, relative to the screen.</summary>
    public float RenderScale { get; set; } = 1f;

    public bool SupportsMainLightShadows { get; set; } = true;

    public int MainLightShadowmapResolution { get; set; } = 2048;

    /// <summary>Whether shadow edges are filtered soft.</summary>
    public bool SupportsSoftShadows { get; set; } = true;

    public bool SupportsAdditionalLightShadows { get; set; }

    public int AdditionalLightsShadowmapResolution { get; set; } = 512;

    /// <summary>Most additional lights that light one object.</summary>
    public int MaxAdditionalLightsCount { get; set; } = 4;

    /// <summary>Samples per pixel for smoothing edges: 1, 2, 4 or 8.</summary>
    public int MsaaSampleCount { get; set; } = 1;

    /// <summary>How much the pipeline reports about the shader variants it compiles; 0 reports nothing.</summary>
    public int ShaderVariantLogLevel { get; set; } = 1;
}
