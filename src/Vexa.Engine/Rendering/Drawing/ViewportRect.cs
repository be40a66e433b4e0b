namespace Vexa.Engine;

/// <summary>The rectangle of a target, in pixels from its bottom left, that drawing maps the view onto.</summary>
public readonly record struct ViewportRect(int X, int Y, int Width, int Height)
{
    /// <summary>The whole of a target of that size.</summary>
    public static ViewportRect Whole(int width, int height) => new(0, 0, width, height);

    /// <summary>Whether it holds no pixel.</summary>
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The rectangle round both; an empty one adds nothing.</summary>
    public ViewportRect Union(ViewportRect other)
    {
        if (IsEmpty)
        {
            return other;
        }
        if (other.IsEmpty)
        {
            return this;
        }
        int left = Math.Min(X, other.X), bottom = Math.Min(Y, other.Y);
        return new ViewportRect(left, bottom, Math.Max(X + Width, other.X + other.Width) - left, Math.Max(Y + Height, other.Y + other.Height) - bottom);
    }
}
