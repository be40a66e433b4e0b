namespace Vexa.Engine;

/// <summary>The size of the game's screen in pixels; the window host sets it, tests may too.</summary>
public static class Screen
{
    /// <summary>Width in pixels.</summary>
    public static int Width { get; set; } = 1280;

    /// <summary>Height in pixels.</summary>
    public static int Height { get; set; } = 720;

    /// <summary>Dots per inch of the screen; the host has no way to ask the display, so the desktop's usual value.</summary>
    public static float Dpi { get; set; } = DefaultDpi;

    internal const float DefaultDpi = 96f;
}
