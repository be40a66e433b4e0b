namespace Vexa.Engine;

/// <summary>
/// The part of the screen where a batch's surfaces may fall in a shadow map's casters, gathered in pixels from the
/// bottom left as the graphics library counts them; everywhere once a part could not be placed.
/// </summary>
internal struct LookUpArea
{
    // Pixels of slack round the gathered points, for the rasterizer's rounding of the edges between them.
    private const int SlackPixels = 2;

    private float _minX, _minY, _maxX, _maxY;

    public LookUpArea() => Clear();

    /// <summary>The screen everywhere: a part could not be placed on it.</summary>
    public bool IsWhole { get; private set; }

    /// <summary>No point was gathered.</summary>
    public readonly bool IsEmpty => !IsWhole && _minX > _maxX;

    public void Clear()
    {
        (_minX, _minY, _maxX, _maxY) = (float.PositiveInfinity, float.PositiveInfinity, float.NegativeInfinity, float.NegativeInfinity);
        IsWhole = false;
    }

    public void MarkWhole() => IsWhole = true;

    public void Add(float x, float y)
    {
        if (!float.IsFinite(x) || !float.IsFinite(y))
        {
            IsWhole = true;
            return;
        }
        (_minX, _minY) = (MathF.Min(_minX, x), MathF.Min(_minY, y));
        (_maxX, _maxY) = (MathF.Max(_maxX, x), MathF.Max(_maxY, y));
    }

    public void Add(in LookUpArea other)
    {
        if (other.IsWhole)
        {
            IsWhole = true;
        }
        else if (!other.IsEmpty)
        {
            Add(other._minX, other._minY);
            Add(other._maxX, other._maxY);
        }
    }

    /// <summary>The gathered part, widened by the slack, within <paramref name="within"/>; empty where nothing was gathered.</summary>
    public readonly ViewportRect Within(ViewportRect within)
    {
        if (IsWhole)
        {
            return within;
        }
        if (IsEmpty)
        {
            return new ViewportRect(within.X, within.Y, 0, 0);
        }
        float left = MathF.Max(within.X, MathF.Floor(_minX) - SlackPixels), bottom = MathF.Max(within.Y, MathF.Floor(_minY) - SlackPixels);
        float right = MathF.Min(within.X + within.Width, MathF.Ceiling(_maxX) + SlackPixels), top = MathF.Min(within.Y + within.Height, MathF.Ceiling(_maxY) + SlackPixels);
        return right <= left || top <= bottom
            ? new ViewportRect(within.X, within.Y, 0, 0)
            : new ViewportRect((int)left, (int)bottom, (int)(right - left), (int)(top - bottom));
    }
}
