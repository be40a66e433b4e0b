using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>A marker that carries timeline events; the trigger names a child of the player's object that the handlers use.</summary>
public sealed class CustomEventMarker(double time) : IMarker, INotification
{
    public bool emitOnce;
    public bool emitInEditor;
    public string Trigger = string.Empty;
    public List<TimelineEventData> Events = [];

    public double Time { get; } = time;

    public bool TriggerOnce => emitOnce;
}
