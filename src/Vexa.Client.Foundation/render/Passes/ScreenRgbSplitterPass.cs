using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>Copies the split offset and radius into the feature's material and blits the camera colour through it.</summary>
public sealed class ScreenRgbSplitterPass : ScriptableRenderPass
{
    public const string CommandBufferName = "Rgb Splitter";

    public static readonly ProfilingSampler mProfilingSampler = new("RgbSplitter");

    private readonly Material? mFeatureMaterial;

    public ScreenRgbSplitterPass(Shader? featureShader, ScriptableRendererFeature? parentRenderFeature, Material? featureMaterial) =>
        mFeatureMaterial = featureMaterial;

    public void ApplyParams(ScreenRgbSplitter volume)
    {
        mFeatureMaterial?.SetFloat("_RgbSplitOffset", volume.SplitOffset.value);
        mFeatureMaterial?.SetFloat("_RgbSplitRadius", volume.Radius.value);
    }

    /// <summary>Blits the camera colour through the material, also at an offset of 0, which leaves the picture as it is.</summary>
    public override void Execute(ScriptableRenderContext context, ref RenderingData renderingData) =>
        FullScreenBlit.Run(context, ref renderingData, mFeatureMaterial, CommandBufferName, mProfilingSampler);
}
