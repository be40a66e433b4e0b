using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>The screen cloud of the default renderer, switched on and off by the game's fog switch.</summary>
public sealed class ScreenCloudRenderPassFeature : ScriptableRendererFeature
{
    public readonly Settings settings = new();

    public ScreenCloudPass? ScreenCloudPass;

    public override void Create()
    {
        Name = "ScreenCloudPass";
        ScreenCloudPass = new ScreenCloudPass(settings.renderPassEvent, settings.shader);
    }

    public override void AddRenderPasses(ScriptableRenderer renderer, ref RenderingData renderingData)
    {
        if (ScreenCloudPass is not null)
        {
            renderer.EnqueuePass(ScreenCloudPass);
        }
    }

    public sealed class Settings : ScreenPassSettings;
}
