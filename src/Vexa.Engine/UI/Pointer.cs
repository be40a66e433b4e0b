using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// The mouse (or the first touch) as the game sees it this frame: where it is in screen pixels from the lower-left
/// corner, whether its main button is held, and the wheel's turn. The window host sets it at the start of each frame;
/// tests and scripted input set it between frames.
/// </summary>
public static class Pointer
{
    public static Vector2 Position { get; set; }

    /// <summary>The main button (or the touch) is down.</summary>
    public static bool IsPressed { get; set; }

    /// <summary>The wheel's turn this frame; y positive turns away from the player.</summary>
    public static Vector2 ScrollDelta { get; set; }

    internal static void Reset()
    {
        Position = Vector2.Zero;
        IsPressed = false;
        ScrollDelta = Vector2.Zero;
    }
}
