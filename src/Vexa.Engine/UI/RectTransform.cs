using System.Drawing;
using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// The layout rectangle of a UI object, placed inside its parent's rectangle: the anchors mark fractions of the
/// parent's rectangle, <see cref="SizeDelta"/> adds to the span between them, and <see cref="AnchoredPosition"/>
/// moves the pivot away from the anchor point. The transform's local scale (x, y) and its rotation about the z axis
/// then turn and scale the rectangle about its pivot, and its children with it. The rectangle of a root canvas is the
/// whole canvas. Layout works in canvas units with y up, (0, 0) at the canvas's lower-left corner.
/// </summary>
[TemplateComponent]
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

    /// <summary>The anchored position with the local depth as its third component.</summary>
    public Vector3 AnchoredPosition3D
    {
        get => new(AnchoredPosition, Transform.LocalPosition.Z);
        set
        {
            AnchoredPosition = new Vector2(value.X, value.Y);
            Vector3 local = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(local.X, local.Y, value.Z);
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor; setting it keeps <see cref="OffsetMax"/>.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            Vector2 max = OffsetMax;
            SizeDelta = max - value;
            AnchoredPosition = value + SizeDelta * Pivot;
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor; setting it keeps <see cref="OffsetMin"/>.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            Vector2 min = OffsetMin;
            SizeDelta = value - min;
            AnchoredPosition = min + SizeDelta * Pivot;
        }
    }

    /// <summary>Turn about the pivot in degrees, counter-clockwise; the transform's rotation about z.</summary>
    public float Rotation
    {
        get
        {
            Vector3 x = Vector3.Transform(Vector3.UnitX, Transform.LocalRotation);
            return MathF.Atan2(x.Y, x.X) * (180f / MathF.PI);
        }
        set => Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * (MathF.PI / 180f));
    }

    /// <summary>Scale about the pivot; the transform's local scale in x and y.</summary>
    public Vector2 Scale
    {
        get => new(Transform.LocalScale.X, Transform.LocalScale.Y);
        set => Transform.LocalScale = new Vector3(value.X, value.Y, Transform.LocalScale.Z);
    }

    /// <summary>The rectangle in its own coordinates: the pivot is (0, 0); scale and rotation not applied.</summary>
    public RectangleF Rect
    {
        get
        {
            Vector2 size = Size;
            return new RectangleF(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The rectangle's width and height in its own units.</summary>
    public Vector2 Size
    {
        get
        {
            if (RootCanvas is { } canvas)
            {
                return canvas.Size;
            }

            RectangleF parent = ParentRect;
            return new Vector2(parent.Width * (AnchorMax.X - AnchorMin.X), parent.Height * (AnchorMax.Y - AnchorMin.Y)) + SizeDelta;
        }
    }

    /// <summary>
    /// The matrix from this rectangle's own coordinates (pivot at 0) to its canvas's coordinates, scales and
    /// rotations of every rectangle above included (row vectors: canvas point = local point × matrix).
    /// </summary>
    public Matrix3x2 LocalToCanvas
    {
        get
        {
            if (RootCanvas is { } canvas)
            {
                return Matrix3x2.CreateTranslation(Pivot * canvas.Size);
            }

            RectTransform? parent = ParentRectTransform;
            RectangleF area = parent?.Rect ?? RectangleF.Empty;
            Vector2 anchorLow = Corner(area, AnchorMin);
            Vector2 anchorHigh = Corner(area, AnchorMax);
            Vector2 pivotAt = Vector2.Lerp(anchorLow, anchorHigh, Pivot) + AnchoredPosition;
            Matrix3x2 local = Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateRotation(Rotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(pivotAt);
            return parent is null ? local : local * parent.LocalToCanvas;
        }
    }

    /// <summary>
    /// The rectangle in the coordinates of its canvas, (0, 0) at the canvas's lower-left corner: the smallest upright
    /// rectangle around it when it (or a rectangle above it) is turned.
    /// </summary>
    public RectangleF CanvasRect
    {
        get
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            GetCanvasCorners(corners);
            return Bounds(corners);
        }
    }

    /// <summary>The smallest upright rectangle around it on the screen, in pixels from the lower-left corner of the screen.</summary>
    public RectangleF ScreenRect
    {
        get
        {
            RectangleF area = CanvasRect;
            float scale = ScaleFactor;
            return new RectangleF(area.X * scale, area.Y * scale, area.Width * scale, area.Height * scale);
        }
    }

    /// <summary>
    /// Where the pivot stands on the screen, in pixels from the lower-left corner: the world position of a UI object on
    /// a screen-space canvas. Setting it moves the rectangle there through its anchored position, whatever canvas the
    /// point was read from; a root canvas stays where it is.
    /// </summary>
    public Vector2 ScreenPosition
    {
        get => Vector2.Transform(Vector2.Zero, LocalToCanvas) * ScaleFactor;
        set
        {
            if (RootCanvas is not null || !Matrix3x2.Invert(ParentRectTransform?.LocalToCanvas ?? Matrix3x2.Identity, out Matrix3x2 canvasToParent))
            {
                return;
            }

            // The pivot's place in the parent's coordinates is the anchor point plus the anchored position.
            Vector2 now = Vector2.Transform(ScreenPosition / ScaleFactor, canvasToParent);
            Vector2 wanted = Vector2.Transform(value / ScaleFactor, canvasToParent);
            AnchoredPosition += wanted - now;
        }
    }

    /// <summary>Screen pixels per canvas unit of the canvas it lies under; 1 under none.</summary>
    public float ScaleFactor => Canvas.Of(SceneObject)?.ScaleFactor ?? 1f;

    private Canvas? RootCanvas => SceneObject.GetComponent<Canvas>() is { IsRootCanvas: true } canvas ? canvas : null;

    private RectTransform? ParentRectTransform => Transform.Parent?.SceneObject.GetComponent<RectTransform>();

    private RectangleF ParentRect => ParentRectTransform?.Rect ?? RectangleF.Empty;

    /// <summary>Writes the four corners in canvas coordinates: lower left, upper left, upper right, lower right.</summary>
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are written.", nameof(corners));
        }

        RectangleF rect = Rect;
        Matrix3x2 matrix = LocalToCanvas;
        float low = rect.Y;
        float high = rect.Y + rect.Height;
        corners[0] = Vector2.Transform(new Vector2(rect.X, low), matrix);
        corners[1] = Vector2.Transform(new Vector2(rect.X, high), matrix);
        corners[2] = Vector2.Transform(new Vector2(rect.X + rect.Width, high), matrix);
        corners[3] = Vector2.Transform(new Vector2(rect.X + rect.Width, low), matrix);
    }

    /// <summary>A point of the canvas in this rectangle's own coordinates (pivot at 0); false when the rectangle is squashed flat.</summary>
    public bool CanvasToLocal(Vector2 canvasPoint, out Vector2 localPoint)
    {
        if (Matrix3x2.Invert(LocalToCanvas, out Matrix3x2 inverse))
        {
            localPoint = Vector2.Transform(canvasPoint, inverse);
            return true;
        }

        localPoint = Vector2.Zero;
        return false;
    }

    /// <summary>
    /// Whether a screen point (pixels from the lower-left corner) lies on the rectangle as drawn, turned and scaled:
    /// its left and bottom edges count as inside, its right and top edges as outside.
    /// </summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        if (!CanvasToLocal(screenPoint / ScaleFactor, out Vector2 local))
        {
            return false;
        }

        RectangleF rect = Rect;
        return local.X >= rect.X && local.X < rect.X + rect.Width && local.Y >= rect.Y && local.Y < rect.Y + rect.Height;
    }

    /// <summary>Sets the size along one axis, keeping the anchors (the size delta takes up the difference).</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        RectangleF parent = ParentRect;
        Vector2 delta = SizeDelta;
        if (axis == 0)
        {
            delta.X = size - parent.Width * (AnchorMax.X - AnchorMin.X);
        }
        else
        {
            delta.Y = size - parent.Height * (AnchorMax.Y - AnchorMin.Y);
        }
        SizeDelta = delta;
    }

    /// <summary>Makes the rectangle cover its parent's exactly: anchors at the parent's corners, no offsets.</summary>
    public void StretchToParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        OffsetMin = Vector2.Zero;
        OffsetMax = Vector2.Zero;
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

    private static RectangleF Bounds(ReadOnlySpan<Vector2> corners)
    {
        Vector2 min = corners[0];
        Vector2 max = corners[0];
        for (int i = 1; i < corners.Length; i++)
        {
            min = Vector2.Min(min, corners[i]);
            max = Vector2.Max(max, corners[i]);
        }
        return new RectangleF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
