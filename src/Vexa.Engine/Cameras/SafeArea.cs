using System.Drawing;

namespace Vexa.Engine;

/// <summary>
/// The part of the display that no notch or rounded corner covers, in pixels from the lower left. A desktop window
/// has none of those, so it is the whole screen unless a platform layer sets it.
/// </summary>
public static class SafeArea
{
    private static RectangleF? _rect;

    public static RectangleF Rect
    {
        get => _rect ?? new RectangleF(0, 0, Screen.Width, Screen.Height);
        set => _rect = value;
    }

    /// <summary>Back to the whole screen.</summary>
    public static void Reset() => _rect = null;
}
