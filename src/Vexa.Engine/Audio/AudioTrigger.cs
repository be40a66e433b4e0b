namespace Vexa.Engine;

/// <summary>
/// Base of the middleware's trigger components: the event and state components on the same object subscribe to it
/// and do their work when it fires, with the object that set it off (or none).
/// </summary>
public abstract class AudioTrigger : Component
{
    /// <summary>The subscribed work; null while nothing listens.</summary>
    public Action<SceneObject?>? triggerDelegate;

    public bool HasSubscribers => triggerDelegate is not null;

    protected void Fire(SceneObject? other) => triggerDelegate?.Invoke(other);
}
