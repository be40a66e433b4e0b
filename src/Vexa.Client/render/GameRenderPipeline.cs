using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// The game's render pipeline: the default renderer with the game's screen passes, and a second renderer with the
/// outline and down-scale passes that the quality tiers switch; every pass is on until switched.
/// </summary>
public static class GameRenderPipeline
{
    public static RenderPipelineAsset Create() =>
        new(
        [
            new ScriptableRendererData([new ScreenCloudRenderPassFeature(), new ScreenShockyRenderPassFeature(), new UpscaleRenderPassFeature()]),
            new ScriptableRendererData([new OutlineRenderPassFeature(), new OmbrixDownScaleRenderer()]),
        ]);
}
