namespace Vexa.Engine;

/// <summary>The middleware's state component: puts <see cref="Group"/> into <see cref="State"/> whenever a trigger component of its object fires.</summary>
[TemplateComponent]
public sealed class AudioStateSetter : AudioTriggerHandler
{
    public string Group = string.Empty;

    public string State = string.Empty;

    protected override void Handle(SceneObject? other)
    {
        if (other is not null && Group.Length > 0 && State.Length > 0)
        {
            AudioStates.SetState(Group, State);
        }
    }
}
