namespace Vexa.Engine;

/// <summary>The renderers a camera sees: active, enabled and on a layer of its culling mask.</summary>
public readonly struct CullingResults
{
    internal CullingResults(List<Renderer> visible) => Visible = visible;

    internal List<Renderer> Visible { get; }

    public int visibleRendererCount => Visible?.Count ?? 0;
}
