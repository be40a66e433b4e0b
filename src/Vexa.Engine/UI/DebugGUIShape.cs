/*
 * Turns a debug line or circle outline into filled quads. Paint walks the shape in GUI
 * coordinates, and Segment flips each straight piece to y up and draws it as one quad.
 */
using System.Numerics;

namespace Vexa.Engine;

/// <summary>A line (radius 0) or a circle outline of the debug GUI, in GUI coordinates (y down).</summary>
public readonly record struct DebugGUIShape(Vector2 From, Vector2 To, int Radius, Color32 Colour, int Width, bool AntiAlias, int SegmentsPerQuarter)
{
    public bool IsCircle => Radius > 0;

    internal void Paint(IUIPainter painter, int screenHeight)
    {
        if (!IsCircle)
        {
            Segment(painter, From, To, screenHeight);
            return;
        }
        int pieces = SegmentsPerQuarter * 4;
        Vector2 previous = From + new Vector2(Radius, 0f);
        for (int i = 1; i <= pieces; i++)
        {
            // With 2 segments per quarter there are 8 pieces of 45 degrees; the last angle is a
            // full turn, which closes the ring at its starting point.
            float angle = i * MathF.Tau / pieces;
            Vector2 next = From + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Radius;
            Segment(painter, previous, next, screenHeight);
            previous = next;
        }
    }

    private void Segment(IUIPainter painter, Vector2 a, Vector2 b, int screenHeight)
    {
        var from = new Vector2(a.X, screenHeight - a.Y);
        var to = new Vector2(b.X, screenHeight - b.Y);
        Vector2 along = to - from;
        // A piece shorter than 0.001 pixels has no usable direction, and normalizing a zero vector
        // would give NaN corners.
        if (along.LengthSquared() < 1e-6f)
        {
            return;
        }
        // Perpendicular to the piece, half the width long: along (10, 0) with width 4 gives (0,
        // 2), so the quad reaches 2 pixels to either side.
        Vector2 side = Vector2.Normalize(new Vector2(-along.Y, along.X)) * (Width / 2f);
        Span<Vector2> corners = [from - side, from + side, to + side, to - side];
        Span<UIVertex> vertices = stackalloc UIVertex[6];
        int count = QuadMesh.Whole(corners, Vector2.Zero, Vector2.One, vertices);
        painter.DrawTriangles(UITextureRef.None, vertices[..count], Colour, null);
    }
}
