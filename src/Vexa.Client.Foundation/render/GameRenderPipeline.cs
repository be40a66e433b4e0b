using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// The game's render pipeline, by <see cref="OmbrixRenderingPaths"/>: the forward renderer with the custom shadows,
/// the screen fog, bloom, colour split, screen cloud, shock, raw and sharpening passes; the world camera's renderer,
/// which runs those same features (one set, switched in one place) with the outline and down-scale passes that the
/// quality tiers switch; an overdraw renderer; and the planar reflections' renderer with its blur. Every pass is on
/// until switched.
/// </summary>
public static class GameRenderPipeline
{
    public const string SharpenShaderName = "OMBRIX/SGSR";
    public const string BloomShaderName = "OMBRIX/Bloom";
    public const string BloomMaskShaderName = "OMBRIX/Unlit";
    public const string ScreenCloudShaderName = "OMBRIX/Screen Cloud";
    public const string ScreenShockShaderName = "OMBRIX/Screen Shocky";
    public const string ScreenRawShaderName = "OMBRIX/Screen Raw";

    /// <summary>The brightness above which the bloom gathers light: the window's pictures hold at most 1.</summary>
    public const float BloomThreshold = 0.8f;

    /// <summary>The layers whose down-scaled objects the down-scale passes draw: all of them.</summary>
    public const int DownScaledLayers = ~0;

    public static RenderPipelineAsset Create()
    {
        ScriptableRendererFeature[] world = WorldFeatures();
        return new(
        [
            new ScriptableRendererData(world),
            new ScriptableRendererData([.. world, new OutlineRenderPassFeature(), new OmbrixDownScaleRenderer { LayerMask = DownScaledLayers, TransparentLayerMask = DownScaledLayers }]),
            new ScriptableRendererData([]),
            new ScriptableRendererData([ReflectionsBlur()]),
        ]);
    }

    // The reflections' blur as the renderer configuration sets it; a surface's own settings reach it only when its
    // scene gives the surface a mirrored camera before it wakes.
    private static OmbrixBlurRF ReflectionsBlur() => new() { _blurOn = true, _blurSize = 1f, _blurIterations = 1, _downsample = 1.5f };

    private static ScriptableRendererFeature[] WorldFeatures() =>
        [
            new CustomShadowCasterFeature(),
            new ScreenFogAndCloudShadowRenderFeature(),
            Bloom(),
            new ScreenRgbSplitterRenderFeature(),
            WithShader(new ScreenCloudRenderPassFeature(), f => f.settings, ScreenCloudShaderName),
            WithShader(new ScreenShockyRenderPassFeature(), f => f.settings, ScreenShockShaderName),
            WithShader(new ScreenRawPassFeature(), f => f.settings, ScreenRawShaderName),
            WithShader(new SGSRRenderPassFeature(), f => f.settings, SharpenShaderName),
            HairShadow(),
        ];

    private static OmbrixBloomRF Bloom() => new()
    {
        Threshold = BloomThreshold,
        Intensity = 0.6f,
        Scatter = 0.7f,
        bloomMat = Shader.Find(BloomShaderName) is { } bloom ? new Material(bloom) { Name = BloomShaderName } : null,
        maskMat = Shader.Find(BloomMaskShaderName) is { } mask ? new Material(mask) { Name = BloomMaskShaderName } : null,
    };

    // The units' hair and faces: the placeholder models stand on the entity layer whole.
    private static CharacterHairShadowRF HairShadow()
    {
        int units = LayerMask.GetMask("Entity");
        return new CharacterHairShadowRF
        {
            hairShadowMaskMaterial = Shader.Find(BloomMaskShaderName) is { } hair ? new Material(hair) { Name = "HairShadowMask" } : null,
            faceShadowMaskMaterial = Shader.Find(BloomMaskShaderName) is { } face ? new Material(face) { Name = "FaceShadowMask" } : null,
            cartoonHairLayerMask = units,
            CartoonFaceLayerMask = units,
        };
    }

    private static T WithShader<T>(T feature, Func<T, ScreenPassSettings> settings, string shaderName)
    {
        settings(feature).shader = Shader.Find(shaderName);
        return feature;
    }
}
