namespace Vexa.Engine;

/// <summary>The rectangle of a target, in pixels from its bottom left, that drawing maps the view onto.</summary>
public readonly record struct ViewportRect(int X, int Y, int Width, int Height)
{
    /// <summary>The whole of a target of that size.</summary>
    public static ViewportRect Whole(int width, int height) => new(0, 0, width, height);
}
