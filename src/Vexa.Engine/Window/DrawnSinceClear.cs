using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// The part of a target on the card that may differ from its last whole clear: a rectangle round the shapes drawn
/// into it since. While nothing else changed the target, the next clear of the same buffers to the same colour needs
/// to write only that rectangle, as every pixel outside it still holds the cleared value; on a software rasterizer a
/// clear costs a fill of every pixel it writes. Anything this does not follow (a camera, a pass, a copy, an upload)
/// leaves the target unknown until its next whole clear.
/// </summary>
internal sealed class DrawnSinceClear
{
    // The card's change count just after the last change followed here; any other count means an unfollowed change.
    private int _followedChanges = -1;
    private ClearFlag _flags;
    private Color32 _colour;
    private int _left, _bottom, _right, _top;

    /// <summary>
    /// The part of a target of that size that a clear of <paramref name="flags"/> to <paramref name="colour"/> must
    /// write for the whole target to hold the cleared values: the target itself unless the same clear was its last
    /// whole one and only followed shapes were drawn since (then their rectangle, perhaps empty).
    /// </summary>
    public ViewportRect ToClear(int changes, ClearFlag flags, Color32 colour, int width, int height)
    {
        bool sameClear = changes == _followedChanges && flags == _flags && ((flags & ClearFlag.Color) == 0 || colour == _colour);
        return sameClear
            ? new ViewportRect(_left, _bottom, Math.Max(0, _right - _left), Math.Max(0, _top - _bottom))
            : ViewportRect.Whole(width, height);
    }

    /// <summary>The whole target now holds the values of that clear; <paramref name="changes"/> is the card's count after it.</summary>
    public void Cleared(int changes, ClearFlag flags, Color32 colour)
    {
        (_flags, _colour) = (flags, colour);
        (_left, _bottom, _right, _top) = (0, 0, 0, 0);
        _followedChanges = changes;
    }

    /// <summary>
    /// Shapes were drawn into <paramref name="area"/> and nowhere else; <paramref name="changesBefore"/> and
    /// <paramref name="changesAfter"/> are the card's counts round the drawing. Followed only when nothing else
    /// changed the target since the last change followed.
    /// </summary>
    public void Drew(ViewportRect area, int changesBefore, int changesAfter)
    {
        if (changesBefore != _followedChanges)
        {
            _followedChanges = -1;
            return;
        }
        if (area.Width > 0 && area.Height > 0)
        {
            bool empty = _right <= _left || _top <= _bottom;
            (_left, _bottom) = empty ? (area.X, area.Y) : (Math.Min(_left, area.X), Math.Min(_bottom, area.Y));
            (_right, _top) = empty
                ? (area.X + area.Width, area.Y + area.Height)
                : (Math.Max(_right, area.X + area.Width), Math.Max(_top, area.Y + area.Height));
        }
        _followedChanges = changesAfter;
    }

    /// <summary>
    /// The pixels of the viewport that a unit shape (within the cube of side 1 round the origin) placed by
    /// <paramref name="world"/> can cover through the view-projection: the rectangle round the part of the cube that
    /// lies in front of the near plane, which the drawing clips at, a pixel wider each way; empty for a cube wholly
    /// behind it.
    /// </summary>
    public static ViewportRect Reach(in Matrix4x4 world, in Matrix4x4 viewProjection, ViewportRect viewport)
    {
        var toClip = world * viewProjection;
        Span<Vector4> corners = stackalloc Vector4[8];
        for (int corner = 0; corner < 8; corner++)
        {
            corners[corner] = Vector4.Transform(new Vector4((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f, 1f), toClip);
        }
        var bound = new ClipBound();
        for (int corner = 0; corner < 8; corner++)
        {
            var a = corners[corner];
            if (InFront(a))
            {
                bound.Take(a);
            }
            // Where an edge of the cube crosses the near plane, the drawn part ends.
            for (int axis = 1; axis < 8; axis <<= 1)
            {
                if ((corner & axis) == 0 && InFront(a) != InFront(corners[corner | axis]))
                {
                    var b = corners[corner | axis];
                    float t = (a.Z + a.W) / ((a.Z + a.W) - (b.Z + b.W));
                    bound.Take(a + ((b - a) * t));
                }
            }
        }
        return bound.InPixels(viewport);
    }

    // The drawing keeps what lies on the eye's side of the near plane: z ≥ -w in clip space.
    private static bool InFront(Vector4 clip) => clip.Z + clip.W >= 0f;

    // The rectangle round clip-space points on the screen; unbounded once a point lies at or behind the eye.
    private struct ClipBound()
    {
        private float _minX = float.PositiveInfinity, _minY = float.PositiveInfinity, _maxX = float.NegativeInfinity, _maxY = float.NegativeInfinity;
        private bool _unbounded;

        public void Take(Vector4 clip)
        {
            if (!(clip.W > 1e-6f))
            {
                _unbounded = true;
                return;
            }
            float x = clip.X / clip.W, y = clip.Y / clip.W;
            (_minX, _maxX) = (MathF.Min(_minX, x), MathF.Max(_maxX, x));
            (_minY, _maxY) = (MathF.Min(_minY, y), MathF.Max(_maxY, y));
        }

        public readonly ViewportRect InPixels(ViewportRect viewport)
        {
            if (_unbounded)
            {
                return viewport;
            }
            if (!(_minX <= _maxX && _minY <= _maxY))
            {
                return default;
            }
            if (!float.IsFinite(_maxX - _minX + (_maxY - _minY)))
            {
                return viewport;
            }
            // From the clip square to the viewport's pixels, clamped before the conversion so far-off corners stay in range.
            int left = Math.Max(viewport.X, (int)MathF.Floor(Pixel(viewport.X, viewport.Width, _minX)) - 1);
            int right = Math.Min(viewport.X + viewport.Width, (int)MathF.Ceiling(Pixel(viewport.X, viewport.Width, _maxX)) + 1);
            int bottom = Math.Max(viewport.Y, (int)MathF.Floor(Pixel(viewport.Y, viewport.Height, _minY)) - 1);
            int top = Math.Min(viewport.Y + viewport.Height, (int)MathF.Ceiling(Pixel(viewport.Y, viewport.Height, _maxY)) + 1);
            return right > left && top > bottom ? new ViewportRect(left, bottom, right - left, top - bottom) : default;
        }
    }

    private static float Pixel(int start, int length, float clip) => start + Math.Clamp((clip + 1f) * 0.5f, -1f, 2f) * length;
}
