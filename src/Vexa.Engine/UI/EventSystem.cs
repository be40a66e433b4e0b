namespace Vexa.Engine;

/// <summary>The UI's input state: which object is selected. The one enabled last is <see cref="Current"/>.</summary>
public sealed class EventSystem : Component
{
    private static EventSystem? _current;

    /// <summary>The event system in use; null while none is enabled.</summary>
    public static EventSystem? Current => _current is { IsActiveAndEnabled: true } ? _current : null;

    /// <summary>The selected UI object (the control that takes keys); null for none.</summary>
    public SceneObject? SelectedObject { get; private set; }

    public void SetSelected(SceneObject? selected) => SelectedObject = selected;

    /// <inheritdoc />
    protected override void OnEnable() => _current = this;

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (_current == this)
        {
            _current = null;
        }
    }
}
