using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// The pixels that corners seen through a view-projection can reach in a viewport: the rectangle round their places
/// on it, a pixel wider on each side, or the whole viewport when a corner lies at or behind the eye.
/// </summary>
internal struct DrawnBounds
{
    private const int Margin = 2;
    private float _minX, _minY, _maxX, _maxY;
    private bool _any, _everywhere;

    public void Add(Vector3 world, in Matrix4x4 viewProjection, ViewportRect viewport)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
        if (clip.W <= 1e-6f)
        {
            _everywhere = true;
            return;
        }
        float x = viewport.X + (((clip.X / clip.W * 0.5f) + 0.5f) * viewport.Width);
        float y = viewport.Y + (((clip.Y / clip.W * 0.5f) + 0.5f) * viewport.Height);
        (_minX, _maxX) = _any ? (MathF.Min(_minX, x), MathF.Max(_maxX, x)) : (x, x);
        (_minY, _maxY) = _any ? (MathF.Min(_minY, y), MathF.Max(_maxY, y)) : (y, y);
        _any = true;
    }

    /// <summary>The pixels reached, within the viewport; empty when nothing was added.</summary>
    public readonly ViewportRect Within(ViewportRect viewport)
    {
        if (_everywhere)
        {
            return viewport;
        }
        if (!_any)
        {
            return default;
        }
        float left = Math.Max(viewport.X, MathF.Floor(_minX) - Margin), bottom = Math.Max(viewport.Y, MathF.Floor(_minY) - Margin);
        float right = Math.Min(viewport.X + viewport.Width, MathF.Ceiling(_maxX) + Margin), top = Math.Min(viewport.Y + viewport.Height, MathF.Ceiling(_maxY) + Margin);
        return right > left && top > bottom ? new ViewportRect((int)left, (int)bottom, (int)(right - left), (int)(top - bottom)) : default;
    }

    /// <summary>The smallest rectangle holding both; an empty one adds nothing.</summary>
    public static ViewportRect Union(ViewportRect a, ViewportRect b)
    {
        if (a.Width <= 0 || a.Height <= 0)
        {
            return b;
        }
        if (b.Width <= 0 || b.Height <= 0)
        {
            return a;
        }
        int left = Math.Min(a.X, b.X), bottom = Math.Min(a.Y, b.Y);
        int right = Math.Max(a.X + a.Width, b.X + b.Width), top = Math.Max(a.Y + a.Height, b.Y + b.Height);
        return new ViewportRect(left, bottom, right - left, top - bottom);
    }
}
