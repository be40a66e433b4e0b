using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// The pointer as the UI sees it, handed to every pointer handler: where it is and how far it moved this frame (screen
/// pixels from the lower-left corner), where the press began, the objects it pressed, drags and hovers, and the wheel.
/// </summary>
public sealed class PointerEventData
{
    public PointerEventData(EventSystem? eventSystem) => EventSystem = eventSystem;

    public EventSystem? EventSystem { get; }

    public Vector2 Position { get; set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>The object that took the press (its down or click handler); null when none did.</summary>
    public SceneObject? PointerPress { get; set; }

    /// <summary>The object that takes the drag of the current press; null when none does.</summary>
    public SceneObject? PointerDrag { get; set; }

    /// <summary>The topmost object under the pointer that reacts to it.</summary>
    public SceneObject? PointerEnter { get; set; }

    /// <summary>The topmost graphic under the pointer, null over nothing.</summary>
    public RaycastResult? PointerCurrentRaycast { get; set; }

    /// <summary>The press became a drag.</summary>
    public bool Dragging { get; set; }

    /// <summary>A release now would be a click (no drag has begun).</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>The wheel's turn this frame: y up (away from the player) is positive.</summary>
    public Vector2 ScrollDelta { get; set; }
}
