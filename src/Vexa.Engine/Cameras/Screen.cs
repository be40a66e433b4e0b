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

    /// <summary>Pictures a second the display shows; the window host asks its monitor, 60 elsewhere.</summary>
    public static int RefreshRate { get; set; } = DefaultRefreshRate;

    internal const int DefaultRefreshRate = 60;

    /// <summary>The display's current resolution; the desktop shows the game in a window, so the screen's size unless set.</summary>
    public static Resolution currentResolution
    {
        get => _resolution ?? new Resolution(Width, Height);
        set => _resolution = value;
    }

    private static Resolution? _resolution;

    internal static void ResetResolution()
    {
        _resolution = null;
        RefreshRate = DefaultRefreshRate;
    }
}
