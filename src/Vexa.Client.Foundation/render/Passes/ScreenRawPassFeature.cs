/*
 * Builds one raw pass from the settings and, for each camera, hands it the colour target before
 * enqueuing it.
 */
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>The raw pass: the camera colour once through the settings' material.</summary>
public sealed class ScreenRawPassFeature : ScriptableRendererFeature
{
    public readonly Settings settings = new();

    public ScreenRawPass? _ScreenShockyPass;

    public override void Create()
    {
        Name = "ScreenShockyPass";
        _ScreenShockyPass = new ScreenRawPass(settings.renderPassEvent, settings.shader);
    }

    public override void AddRenderPasses(ScriptableRenderer renderer, ref RenderingData renderingData)
    {
        if (_ScreenShockyPass is not null)
        {
            // The pass's TargetOf returns this stored target instead of looking up the camera
            // colour, so skipping Setup would leave it on an earlier target.
            _ScreenShockyPass.Setup(renderer.cameraColorTarget);
            renderer.EnqueuePass(_ScreenShockyPass);
        }
    }

    public sealed class Settings : ScreenPassSettings;
}
