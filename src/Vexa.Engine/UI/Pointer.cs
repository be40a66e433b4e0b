using System.Numerics;

namespace Vexa.Engine;

/// <summary>Where the mouse (or the first touch) is, in screen pixels from the lower-left corner of the screen.</summary>
public static class Pointer
{
    /// <summary>Set by the host's input each frame; tests set it directly.</summary>
    public static Vector2 Position { get; set; }
}
