namespace Vexa.Client.Render;

/// <summary>The renderers of the game's render pipeline asset, by index.</summary>
public enum OmbrixRenderingPaths
{
    ForwardRenderer = 0,
    NewBrannikRenderer = 1,
    OmbrixOverdrawRenderData = 2,
    PlanarReflectionRenderData = 3,
}
