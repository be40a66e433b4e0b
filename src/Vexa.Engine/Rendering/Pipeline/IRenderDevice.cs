using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// What runs the full-screen work of passes: the headless host runs picture shaders on the processor over the
/// targets' pixels, the window host runs them on the graphics card.
/// </summary>
internal interface IRenderDevice
{
    /// <summary>Draws every pixel of <paramref name="destination"/> from <paramref name="source"/> through a pass of the material; without one it copies (scaled).</summary>
    void Blit(RenderTexture source, RenderTexture destination, Material? material, int pass);

    void Clear(RenderTexture target, ClearFlag flags, Vector4 colour);

    /// <summary>
    /// Draws the shapes into the viewport of <paramref name="target"/> through the view-projection, tested against and
    /// writing its depth; with <paramref name="clearFirst"/> the whole target is cleared first, as <see cref="Clear"/> does.
    /// </summary>
    void DrawShapes(RenderTexture target, Matrix4x4 viewProjection, ViewportRect viewport, List<ShapeDraw> draws, TargetClear? clearFirst = null);

    /// <summary>Brings the target's pixels into its <see cref="RenderTexture.Surface"/>, where a device keeps them elsewhere.</summary>
    void Download(RenderTexture target);

    /// <summary>Gives back what the device keeps of the target.</summary>
    void Release(RenderTexture target);
}
