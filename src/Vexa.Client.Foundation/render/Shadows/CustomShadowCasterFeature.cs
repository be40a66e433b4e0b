using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>Runs the custom shadows' caster pass for each camera while any shadow is registered with the manager.</summary>
public sealed class CustomShadowCasterFeature : ScriptableRendererFeature
{
    public CustomShadowCasterPass? CasterPass { get; private set; }

    public override void Create() => CasterPass = new CustomShadowCasterPass();

    public override void AddRenderPasses(ScriptableRenderer renderer, ref RenderingData renderingData)
    {
        if (CasterPass is { } pass && pass.Setup(renderer, ref renderingData))
        {
            renderer.EnqueuePass(pass);
        }
    }

    protected override void Dispose(bool disposing)
    {
        CasterPass?.OnPassDestroy();
        CasterPass = null;
    }
}
