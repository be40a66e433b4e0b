using System.Drawing;
using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// The layout rectangle of a UI object, placed inside its parent's rectangle: the anchors mark fractions of the
/// parent's rectangle, <see cref="SizeDelta"/> adds to the span between them, and <see cref="AnchoredPosition"/>
/// moves the pivot away from the anchor point. The rectangle of an object carrying a <see cref="Canvas"/> is the
/// whole canvas. Layout works in canvas units with y up; rotations and scales of the transforms are not applied.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>Lower-left anchor, as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>Upper-right anchor, as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the rectangle that <see cref="AnchoredPosition"/> places, as fractions of its size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>What the rectangle adds to the span between its anchors.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The pivot's offset from the anchor point (the anchors' point under the pivot).</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The rectangle in its own coordinates: the pivot is (0, 0).</summary>
    public RectangleF Rect
    {
        get
        {
            RectangleF area = CanvasRect;
            return new RectangleF(-Pivot.X * area.Width, -Pivot.Y * area.Height, area.Width, area.Height);
        }
    }

    /// <summary>The rectangle in the coordinates of its canvas: (0, 0) is the canvas's lower-left corner.</summary>
    public RectangleF CanvasRect
    {
        get
        {
            if (SceneObject.GetComponent<Canvas>() is { } canvas)
            {
                Vector2 size = canvas.Size;
                return new RectangleF(0f, 0f, size.X, size.Y);
            }

            RectangleF parent = Transform.Parent?.SceneObject.GetComponent<RectTransform>()?.CanvasRect ?? RectangleF.Empty;
            Vector2 anchorLow = Corner(parent, AnchorMin);
            Vector2 anchorHigh = Corner(parent, AnchorMax);
            Vector2 extent = anchorHigh - anchorLow + SizeDelta;
            Vector2 pivotAt = Vector2.Lerp(anchorLow, anchorHigh, Pivot) + AnchoredPosition;
            Vector2 low = pivotAt - Pivot * extent;
            return new RectangleF(low.X, low.Y, extent.X, extent.Y);
        }
    }

    /// <summary>The rectangle on the screen in pixels, from the lower-left corner of the screen.</summary>
    public RectangleF ScreenRect
    {
        get
        {
            RectangleF area = CanvasRect;
            float scale = Canvas.Of(SceneObject)?.ScaleFactor ?? 1f;
            return new RectangleF(area.X * scale, area.Y * scale, area.Width * scale, area.Height * scale);
        }
    }

    /// <summary>Where the pivot lies in canvas coordinates.</summary>
    internal Vector2 CanvasPivot
    {
        get
        {
            RectangleF area = CanvasRect;
            return new Vector2(area.X + Pivot.X * area.Width, area.Y + Pivot.Y * area.Height);
        }
    }

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        var rect = (RectTransform)copy;
        rect.AnchorMin = AnchorMin;
        rect.AnchorMax = AnchorMax;
        rect.Pivot = Pivot;
        rect.SizeDelta = SizeDelta;
        rect.AnchoredPosition = AnchoredPosition;
    }

    private static Vector2 Corner(RectangleF area, Vector2 fraction) =>
        new(area.X + fraction.X * area.Width, area.Y + fraction.Y * area.Height);
}
