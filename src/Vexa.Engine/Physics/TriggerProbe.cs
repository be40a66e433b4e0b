namespace Vexa.Engine;

/// <summary>
/// Makes an object that moves without a character controller (an ear, a marker) touch trigger colliders: each fixed
/// step the ball of <see cref="Radius"/> around it starts and ends contacts, which the triggers' volume listeners
/// hear. Switching it off or destroying it ends its contacts.
/// </summary>
[TemplateComponent]
public sealed class TriggerProbe : Component
{
    private TriggerContacts? _contacts;

    public float Radius { get; set; } = 0.1f;

    public IReadOnlyList<Collider> TouchedTriggers => Contacts.Touched;

    private TriggerContacts Contacts => _contacts ??= new TriggerContacts(Transform);

    /// <summary>Takes the contacts of where the object stands now; the fixed step does this on its own.</summary>
    public void Probe() => Contacts.Update(Transform.Position, Radius);

    protected override void OnFixedUpdate() => Probe();

    protected override void OnDisable() => _contacts?.Clear();

    protected override void OnDestroy() => _contacts?.Clear();
}
