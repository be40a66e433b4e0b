using System.Numerics;

namespace Vexa.Client.Render;

/// <summary>
/// What the screen passes need of the world manager, which sits above this layer; it plugs them in when it first
/// exists. Until then the world manager does not exist and there is no main player.
/// </summary>
public static class RenderWorldHooks
{
    /// <summary>Whether the world manager service exists (the game is running).</summary>
    public static Func<bool> WorldManagerExists { get; set; } = () => false;

    /// <summary>The position of the main player's current entity; null while there is none.</summary>
    public static Func<Vector3?> MainPlayerPosition { get; set; } = () => null;

    /// <summary>The world manager's position lookup of the main player's id, (0, 0, 0) for an entity it does not know.</summary>
    public static Func<Vector3> MainPlayerLookupPosition { get; set; } = () => Vector3.Zero;
}
