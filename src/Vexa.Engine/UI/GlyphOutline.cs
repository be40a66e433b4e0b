using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// The outline of a character as the UI defines it: eight copies of the character in the outline colour, moved the
/// outline width in the eight directions of the compass, drawn one over another under the character.
/// </summary>
public static class GlyphOutline
{
    /// <summary>How many moved copies make an outline.</summary>
    public const int Copies = 8;

    /// <summary>The move of copy <paramref name="step"/> (0 to 7) for an outline of that width, in screen pixels.</summary>
    public static Vector2 Shift(int step, float width)
    {
        float turn = step * (MathF.PI / 4f);
        return new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * width;
    }

    /// <summary>Draws the outline as its eight copies and then the character, one glyph call each.</summary>
    public static void DrawAsCopies(IUIPainter painter, int codepoint, Vector2 topLeft, float pixelSize, float rotation, Color32 colour, Color32 outline, float width)
    {
        for (int step = 0; step < Copies; step++)
        {
            painter.DrawGlyph(codepoint, topLeft + Shift(step, width), pixelSize, rotation, outline);
        }
        painter.DrawGlyph(codepoint, topLeft, pixelSize, rotation, colour);
    }
}
