/*
 * Stands in for a real painter and keeps two views of the drawing: Calls holds the order of all
 * requests as text, clips included, while Meshes and Glyphs hold the arguments for closer checks.
 */
using System.Drawing;
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Engine.Tests.Support;

/// <summary>A painter that writes down what it is asked to draw.</summary>
public sealed class RecordingPainter : IUIPainter
{
    public List<string> Calls { get; } = [];

    public List<(UITextureRef Texture, UIVertex[] Vertices, Color32 Colour, Material? Material)> Meshes { get; } = [];

    public List<(int Codepoint, Vector2 TopLeft, float Size, Color32 Colour)> Glyphs { get; } = [];

    public void DrawTriangles(UITextureRef texture, ReadOnlySpan<UIVertex> vertices, Color32 colour, Material? material)
    {
        // The span is only good during this call, so its vertices are copied.
        Meshes.Add((texture, vertices.ToArray(), colour, material));
        Calls.Add("mesh " + vertices.Length);
    }

    /// <summary>
    /// The rotation is not recorded, so tests cannot check it here.
    /// </summary>
    public void DrawGlyph(int codepoint, Vector2 topLeft, float pixelSize, float rotation, Color32 colour)
    {
        Glyphs.Add((codepoint, topLeft, pixelSize, colour));
        Calls.Add("glyph " + char.ConvertFromUtf32(codepoint));
    }

    public void PushClip(RectangleF screenRect) => Calls.Add($"clip {screenRect.X} {screenRect.Y} {screenRect.Width} {screenRect.Height}");

    public void PopClip() => Calls.Add("unclip");
}
