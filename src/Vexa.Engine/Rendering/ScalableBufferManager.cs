namespace Vexa.Engine;

/// <summary>
/// The dynamic-resolution buffers: the share of the screen they are drawn at. The window host draws the main
/// camera's picture at the scaled size and stretches it over the window.
/// </summary>
public static class ScalableBufferManager
{
    public static float WidthScaleFactor { get; private set; } = 1f;

    public static float HeightScaleFactor { get; private set; } = 1f;

    /// <summary>Draws the dynamic-resolution buffers at the given shares of the screen, each clamped to (0, 1].</summary>
    public static void ResizeBuffers(float widthScale, float heightScale)
    {
        WidthScaleFactor = Clamp(widthScale);
        HeightScaleFactor = Clamp(heightScale);
    }

    /// <summary>A screen size at the current factors, each side rounded up.</summary>
    public static (int Width, int Height) Scaled(int width, int height) =>
        ((int)MathF.Ceiling(width * WidthScaleFactor), (int)MathF.Ceiling(height * HeightScaleFactor));

    internal static void Reset() => ResizeBuffers(1f, 1f);

    private static float Clamp(float scale) => float.IsNaN(scale) ? 1f : Math.Clamp(scale, MinimumScale, 1f);

    private const float MinimumScale = 0.05f;
}
