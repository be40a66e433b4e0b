/*
 * Draws a thin upright bar at the caret position that InputField keeps. InputField.Focus puts this
 * component on the label's own object and sets Field; after that Paint reads the field and the
 * label afresh on each call, so ending the edit hides the bar without removing the component.
 */
using System.Numerics;

namespace Vexa.Engine;

/// <summary>The blinking caret of a focused input field, drawn after the character it stands behind in the field's text.</summary>
public sealed class InputCaret : Graphic
{
    private const float BlinkSeconds = 0.5f;

    /// <summary>The field whose caret this is.</summary>
    public InputField? Field { get; set; }

    /// <inheritdoc />
    public override void Paint(IUIPainter painter, float alpha)
    {
        // Half-second steps alternate: at 0.7 s the quotient truncates to 1 and nothing is drawn,
        // at 1.2 s it is 2 and the bar shows.
        if (Field is not { IsFocused: true } field || SceneObject.GetComponent<Label>() is not { } label || label.RectTransform is not { } rect
            || (int)(GameTime.UnscaledTime / BlinkSeconds) % 2 == 1)
        {
            return;
        }

        var glyphs = label.Glyphs;
        float size = label.FontSizeUsed;
        Vector2 at;
        float height;
        if (glyphs.Count == 0)
        {
            var area = rect.Rect;
            height = size * 1.2f;
            // With no cell to measure, the alignment gives the x and the bar hangs from the
            // rectangle's top edge.
            at = new Vector2(area.X + area.Width * TextAnchors.Horizontal(label.Alignment), area.Y + area.Height - height);
        }
        else
        {
            // The glyphs are those of the part of the text that shows.
            int index = field.CaretPosition - field.ShownFrom;
            // With five glyphs, index 5 has no cell of its own, so the bar takes the right edge of
            // glyph 4.
            bool atEnd = index >= glyphs.Count;
            var cell = glyphs[atEnd ? glyphs.Count - 1 : Math.Max(0, index)].Cell;
            at = new Vector2(atEnd ? cell.X + cell.Width : cell.X, cell.Y);
            height = cell.Height;
        }

        Matrix3x2 toScreen = rect.LocalToCanvas * Matrix3x2.CreateScale(rect.ScaleFactor);
        Span<Vector2> corners = stackalloc Vector2[4];
        // Size 24 gives 1.92 canvas units; sizes below 12.5 stay at 1.
        float width = MathF.Max(1f, size * 0.08f);
        corners[0] = Vector2.Transform(at, toScreen);
        corners[1] = Vector2.Transform(at + new Vector2(0f, height), toScreen);
        corners[2] = Vector2.Transform(at + new Vector2(width, height), toScreen);
        corners[3] = Vector2.Transform(at + new Vector2(width, 0f), toScreen);
        Span<UIVertex> vertices = stackalloc UIVertex[6];
        int count = QuadMesh.Whole(corners, Vector2.Zero, Vector2.One, vertices);
        painter.DrawTriangles(UITextureRef.None, vertices[..count], UIColours.WithAlpha(label.Color, alpha), null);
    }
}
