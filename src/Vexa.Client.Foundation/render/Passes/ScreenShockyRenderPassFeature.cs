using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>The screen shock of the default renderer, shown for a moment by the wave effect.</summary>
public sealed class ScreenShockyRenderPassFeature : ScriptableRendererFeature
{
    public readonly Settings settings = new();

    public ScreenShockyPass? ScreenShockyPass;

    public override void Create()
    {
        Name = "ScreenShockyPass";
        ScreenShockyPass = new ScreenShockyPass(settings.renderPassEvent, settings.shader);
    }

    public override void AddRenderPasses(ScriptableRenderer renderer, ref RenderingData renderingData)
    {
        if (ScreenShockyPass is not null)
        {
            renderer.EnqueuePass(ScreenShockyPass);
        }
    }

    public sealed class Settings : ScreenPassSettings;
}
