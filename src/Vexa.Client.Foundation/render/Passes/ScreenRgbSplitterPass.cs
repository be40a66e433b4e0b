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

    // A split offset of 0 reads every channel where it stands: the blit would leave the picture as it is.
    private bool _splitsNothing;

    public void ApplyParams(ScreenRgbSplitter volume)
    {
        mFeatureMaterial?.SetFloat("_RgbSplitOffset", volume.SplitOffset.value);
        mFeatureMaterial?.SetFloat("_RgbSplitRadius", volume.Radius.value);
        _splitsNothing = volume.SplitOffset.value == 0;
    }

    /// <summary>Blits the camera colour through the material; an offset of 0 leaves the picture as it is, so the target is not touched.</summary>
    public override void Execute(ScriptableRenderContext context, ref RenderingData renderingData)
    {
        if (!_splitsNothing)
        {
            FullScreenBlit.Run(context, ref renderingData, mFeatureMaterial, CommandBufferName, mProfilingSampler);
        }
    }
}
