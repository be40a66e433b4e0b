using System.Drawing;
using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// What draws the UI: the window host's Raylib painter, or a recording painter in tests. Every position is in screen
/// pixels with y up from the lower-left corner. Calls come in drawing order, later ones over earlier ones.
/// </summary>
public interface IUIPainter
{
    /// <summary>
    /// Draws triangles (three vertices each) of <paramref name="texture"/> tinted by <paramref name="colour"/>; with
    /// no texture the triangles are filled with the colour. A material whose shader is "UI/Gray" shows the picture grey.
    /// </summary>
    void DrawTriangles(UITextureRef texture, ReadOnlySpan<UIVertex> vertices, Color32 colour, Material? material);

    /// <summary>
    /// Draws one character: <paramref name="topLeft"/> is the upper-left corner of its cell, <paramref name="pixelSize"/>
    /// its height in pixels and <paramref name="rotation"/> the counter-clockwise turn of its line in degrees.
    /// </summary>
    void DrawGlyph(int codepoint, Vector2 topLeft, float pixelSize, float rotation, Color32 colour);

    /// <summary>Keeps everything drawn until the matching <see cref="PopClip"/> inside the rectangle (and the clips around it).</summary>
    void PushClip(RectangleF screenRect);

    void PopClip();
}
