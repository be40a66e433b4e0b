namespace Vexa.Engine;

/// <summary>The renderers a camera sees: active, enabled, on a layer of its culling mask and not hidden by an occluder.</summary>
public readonly struct CullingResults
{
    internal CullingResults(List<Renderer> visible, Camera camera)
    {
        Visible = visible;
        Camera = camera;
    }

    internal List<Renderer> Visible { get; }

    /// <summary>The camera that culled, whose view a draw of these renderers takes.</summary>
    internal Camera? Camera { get; }

    public int visibleRendererCount => Visible?.Count ?? 0;
}
