using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Where a shape can land on the screen: what the card device needs to leave out shapes it would clip away whole and
/// to know which pixels of a target its shapes may have changed.
/// </summary>
internal static class ShapeScreenReach
{
    /// <summary>
    /// The pixels of the viewport that a unit shape (within the cube of side 1 round the origin) placed by
    /// <paramref name="world"/> can cover through the view-projection: the rectangle round the part of the cube that
    /// lies in front of the near plane, which the drawing clips at, a pixel wider each way; empty for a cube wholly
    /// behind it.
    /// </summary>
    public static ViewportRect Of(in Matrix4x4 world, in Matrix4x4 viewProjection, ViewportRect viewport)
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
