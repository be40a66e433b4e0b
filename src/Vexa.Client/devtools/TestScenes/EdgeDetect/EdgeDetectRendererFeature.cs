using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>
/// Puts the three edge-detect passes into a test scene's renderer; each draws only while a volume carries settings
/// of its own kind.
/// </summary>
public sealed class EdgeDetectRendererFeature : ScriptableRendererFeature
{
    private readonly ScriptableRenderPass[] _passes =
    [
        new EdgeDetectPostProcessingRenderer_BeforeTransparent(),
        new EdgeDetectPostProcessingRenderer_BeforeStack(),
        new EdgeDetectPostProcessingRenderer_AfterStack(),
    ];

    public override void AddRenderPasses(ScriptableRenderer renderer, ref RenderingData renderingData)
    {
        foreach (var pass in _passes)
        {
            renderer.EnqueuePass(pass);
        }
    }
}
