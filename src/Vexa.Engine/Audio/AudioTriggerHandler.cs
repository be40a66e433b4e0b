namespace Vexa.Engine;

/// <summary>
/// Base of the middleware components that do their work when a trigger component of their object fires with the
/// object that set it off; a fire with no object marks the end of the trigger and does nothing here.
/// </summary>
public abstract class AudioTriggerHandler : Component
{
    private AudioTrigger[] _triggers = [];

    protected override void OnStart()
    {
        _triggers = SceneObject.GetComponents<AudioTrigger>();
        foreach (var trigger in _triggers)
        {
            trigger.triggerDelegate += Handle;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var trigger in _triggers)
        {
            trigger.triggerDelegate -= Handle;
        }
    }

    protected abstract void Handle(SceneObject? other);
}
