using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>The camera colour run once through the settings' material, with no values of its own, on the target its feature handed it.</summary>
public sealed class ScreenRawPass : ScreenBlitPass<ScreenRawPassVolume>
{
    public const string k_RenderTag = "ScreenShocky Effects";
    public const string TempTargetName = "_TempTargetScreenShocky";

    public ScreenRawPass(RenderPassEvent evt, Shader? shader)
        : base(evt, shader, k_RenderTag, TempTargetName)
    {
    }

    public ScreenRawPassVolume? ScreenRawPassVolume => BlendedVolume;

    public Material? ScreenShockyMaterial => PassMaterial;

    protected override RenderTargetIdentifier TargetOf(ref RenderingData renderingData) => currentTarget;

    protected override void SetProperties(Material material, ScreenRawPassVolume volume)
    {
    }
}
