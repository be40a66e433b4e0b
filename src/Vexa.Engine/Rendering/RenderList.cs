namespace Vexa.Engine;

/// <summary>The renderers, particle renderers, ground indicators and labels that are active and enabled, for the window host's passes.</summary>
internal static class RenderList
{
    public static readonly List<Renderer> Renderers = [];

    /// <summary>The enabled renderers that hide what lies behind them from cameras culling by occlusion.</summary>
    public static readonly List<Renderer> Occluders = [];

    public static readonly List<ParticleSystemRenderer> ParticleRenderers = [];

    public static readonly List<GroundIndicatorRenderer> GroundIndicators = [];

    public static readonly List<WorldLabel> Labels = [];
}
