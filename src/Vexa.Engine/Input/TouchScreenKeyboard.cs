namespace Vexa.Engine;

/// <summary>
/// The on-screen keyboard of a touch device. A desktop window has none, so its height stays 0; a phone host (or a test)
/// sets the height while the keyboard covers the screen.
/// </summary>
public static class TouchScreenKeyboard
{
    private static float _height;

    /// <summary>The height the keyboard covers from the bottom of the screen, in screen pixels; never negative.</summary>
    public static float Height
    {
        get => _height;
        set => _height = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
    }
}
