using System.Numerics;

namespace Vexa.Engine;

/// <summary>One pointer event of an event system: where the pointer is, in screen pixels.</summary>
public sealed class PointerEventData
{
    public PointerEventData(EventSystem? eventSystem) => EventSystem = eventSystem;

    public EventSystem? EventSystem { get; }

    public Vector2 Position { get; set; }
}
