namespace Vexa.Engine;

/// <summary>
/// The middleware's event component: posts <see cref="Event"/> on its own object whenever a trigger component of
/// that object fires, and stops it there on request.
/// </summary>
[TemplateComponent]
public sealed class AudioEventEmitter : AudioTriggerHandler
{
    public AudioEventReference? Event;

    /// <summary>Stops this event's plays on the object, fading over the milliseconds.</summary>
    public void Stop(int fadeMilliseconds)
    {
        if (Event is not null)
        {
            AudioEvents.Stop(Event, SceneObject, fadeMilliseconds);
        }
    }

    protected override void Handle(SceneObject? other)
    {
        if (Event is not null && other is not null)
        {
            AudioEvents.Post(Event, SceneObject);
        }
    }
}
