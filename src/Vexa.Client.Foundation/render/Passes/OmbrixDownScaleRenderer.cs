using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// On weaker tiers draws the objects of chosen layers whose shaders carry a "DownScaled" pass at a reduced size:
/// below an opaque scale of 0.84 into reduced targets published to shaders, otherwise at full size into the camera
/// target after the opaque or transparent objects.
/// </summary>
public sealed class OmbrixDownScaleRenderer : ScriptableRendererFeature
{
    public const float gLowestScaleThreshold = 0.84f;
    public const string ScopeName = "Down Scaled Renderers";

    public string ShaderTag = "DownScaled";
    public bool EnableDownScale = true;
    public bool CareOpaques = true;
    public int LayerMask;
    public float DownScale = 0.85f;
    public bool CareTransparents;
    public int TransparentLayerMask;
    public float TransparentDownScale = 0.85f;
    public DownScaledRenderPass? mDownScalePassesOpaque;
    public DownScaledRenderPass? mDownScalePassesOpaqueTransparent;

    public override void AddRenderPasses(ScriptableRenderer renderer, ref RenderingData renderingData)
    {
        bool scaling = EnableDownScale && DownScale < gLowestScaleThreshold;
        if (CareOpaques)
        {
            mDownScalePassesOpaque ??= new DownScaledRenderPass(ScopeName, RenderQueueRange.opaque, ShaderTag);
            Prepare(renderer, mDownScalePassesOpaque, scaling, scaling ? RenderPassEvent.BeforeRenderingOpaques : RenderPassEvent.AfterRenderingOpaques, LayerMask, true, DownScale);
        }
        else
        {
            Shader.SetGlobalFloat(DownScaledRenderPass.ShaderProperty_GlobalOpaqueScaleFator, 1f);
        }
        if (CareTransparents)
        {
            mDownScalePassesOpaqueTransparent ??= new DownScaledRenderPass(ScopeName, RenderQueueRange.transparent, ShaderTag);
            Prepare(renderer, mDownScalePassesOpaqueTransparent, scaling, scaling ? RenderPassEvent.BeforeRenderingTransparents : RenderPassEvent.AfterRenderingTransparents, TransparentLayerMask, false, TransparentDownScale);
        }
    }

    private static void Prepare(ScriptableRenderer renderer, DownScaledRenderPass pass, bool scaling, RenderPassEvent evt, int layers, bool opaque, float scale)
    {
        pass.renderPassEvent = evt;
        pass.LayerMask = layers;
        pass.EnableDownScale = scaling;
        pass.IsOpaque = opaque;
        pass.DownScale = scale;
        pass.Setup();
        renderer.EnqueuePass(pass);
    }
}
