using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>Draws the outline pass of the camera's visible opaque objects into the camera's colour, depth-tested against the scene.</summary>
public sealed class OutlineRenderPass : ScriptableRenderPass
{
    private readonly DrawingSettings _drawing = new(Shader.OutlinePass);
    private FilteringSettings _filtering = new(RenderQueueRange.opaque);

    /// <summary>How many outlines the last run drew.</summary>
    public int DrawnOutlines { get; private set; }

    public override void Execute(ScriptableRenderContext context, ref RenderingData renderingData)
    {
        var drawing = _drawing;
        DrawnOutlines = context.DrawRenderers(renderingData.cullResults, ref drawing, ref _filtering);
    }
}
