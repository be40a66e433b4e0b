using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>The player-selectable sharpening: one pass for every camera of its renderer, switched by the player's setting.</summary>
public sealed class SGSRRenderPassFeature : ScriptableRendererFeature
{
    public readonly Settings settings = new();

    public SGSRPass? SGSRPass;

    public override void Create()
    {
        Name = "SGSRPass";
        SGSRPass = new SGSRPass(settings.renderPassEvent, settings.shader);
    }

    public override void AddRenderPasses(ScriptableRenderer renderer, ref RenderingData renderingData)
    {
        if (SGSRPass is not null)
        {
            renderer.EnqueuePass(SGSRPass);
        }
    }

    public sealed class Settings : ScreenPassSettings;
}
