using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>The game's render pipeline: one default renderer with the game's own passes, all of them on until switched.</summary>
public static class GameRenderPipeline
{
    public static RenderPipelineAsset Create() =>
        new([new ScriptableRendererData([new ScreenCloudRenderPassFeature(), new ScreenShockyRenderPassFeature(), new UpscaleRenderPassFeature()])]);
}
