namespace Vexa.Engine;

/// <summary>The renderers that are active and enabled, for the window host's model pass.</summary>
internal static class RenderList
{
    public static readonly List<Renderer> Renderers = [];

    public static readonly List<GroundIndicatorRenderer> GroundIndicators = [];
}
