/*
 * Sums the area of the triangles drawn in one colour; overlapping triangles each count in full,
 * and glyphs and clips change nothing.
 */
using System.Drawing;
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.Tests.Support;

/// <summary>A painter that adds up the screen area it covers in one colour, and draws nothing.</summary>
internal sealed class AreaPainter(Color32 colour) : IUIPainter
{
    public float Area { get; private set; }

    public void DrawTriangles(UITextureRef texture, ReadOnlySpan<UIVertex> vertices, Color32 drawn, Material? material)
    {
        // Alpha is not compared, so a faded draw of the same colour still counts.
        if (drawn.R != colour.R || drawn.G != colour.G || drawn.B != colour.B)
        {
            return;
        }
        for (int i = 0; i + 2 < vertices.Length; i += 3)
        {
            Vector2 a = vertices[i].Position, b = vertices[i + 1].Position, c = vertices[i + 2].Position;
            // Half the cross product of two edges, made positive so that winding does not matter:
            // (0,0), (4,0), (0,3) gives 12 / 2 = 6.
            Area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
        }
    }

    public void DrawGlyph(int codepoint, Vector2 topLeft, float pixelSize, float rotation, Color32 drawn)
    {
    }

    public void PushClip(RectangleF screenRect)
    {
    }

    public void PopClip()
    {
    }
}
