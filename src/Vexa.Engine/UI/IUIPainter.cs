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
    /// Draws triangles (three vertices each) that mesh effects rewrote: each vertex keeps its own colour, and a
    /// vertex with an outline width (normal z) is part of a quad outlined in the colour its spare channels carry
    /// (tangent z and w, uv3 x and y: blue, alpha, red, green), around the picture box of uv1 to uv2. A painter that
    /// cannot do better draws each triangle in its first vertex's colour.
    /// </summary>
    void DrawMesh(UITextureRef texture, ReadOnlySpan<UIMeshVertex> triangles, Material? material)
    {
        Span<UIVertex> corners = stackalloc UIVertex[3];
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            for (int k = 0; k < 3; k++)
            {
                var vertex = triangles[i + k];
                corners[k] = new UIVertex(new Vector2(vertex.Position.X, vertex.Position.Y), new Vector2(vertex.UV0.X, vertex.UV0.Y));
            }
            DrawTriangles(texture, corners, triangles[i].Color, material);
        }
    }

    /// <summary>
    /// Draws one character: <paramref name="topLeft"/> is the upper-left corner of its cell, <paramref name="pixelSize"/>
    /// its height in pixels and <paramref name="rotation"/> the counter-clockwise turn of its line in degrees.
    /// </summary>
    void DrawGlyph(int codepoint, Vector2 topLeft, float pixelSize, float rotation, Color32 colour);

    /// <summary>
    /// Draws one character in <paramref name="colour"/> over its outline in <paramref name="outline"/>: the picture
    /// eight copies of it moved <paramref name="width"/> pixels in the eight directions give (see <see cref="GlyphOutline"/>).
    /// A painter that cannot do better draws those copies and the character one by one.
    /// </summary>
    void DrawOutlinedGlyph(int codepoint, Vector2 topLeft, float pixelSize, float rotation, Color32 colour, Color32 outline, float width) =>
        GlyphOutline.DrawAsCopies(this, codepoint, topLeft, pixelSize, rotation, colour, outline, width);

    /// <summary>Keeps everything drawn until the matching <see cref="PopClip"/> inside the rectangle (and the clips around it).</summary>
    void PushClip(RectangleF screenRect);

    void PopClip();
}
