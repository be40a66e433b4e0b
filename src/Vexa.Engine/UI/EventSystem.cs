namespace Vexa.Engine;

/// <summary>
/// The UI's input: which object is selected (the control that takes keys), and, each frame while it is
/// <see cref="Current"/>, the pointer's state turned into pointer events of the UI (see <see cref="PointerInput"/>).
/// The one enabled last is <see cref="Current"/>.
/// </summary>
[TemplateComponent]
public sealed class EventSystem : Component
{
    private static EventSystem? _current;
    private PointerInput? _input;

    /// <summary>The event system in use; null while none is enabled.</summary>
    public static EventSystem? Current => _current is { IsActiveAndEnabled: true } ? _current : null;

    /// <summary>The selected UI object (the control that takes keys); null for none.</summary>
    public SceneObject? SelectedObject { get; private set; }

    /// <summary>Pixels a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The pointer as the UI saw it in the last frame.</summary>
    public PointerEventData PointerData => Input.Data;

    /// <summary>Whether a UI graphic that pointer rays hit lay under the pointer in the last frame.</summary>
    public bool IsPointerOverUI => Input.Data.PointerCurrentRaycast is not null;

    private PointerInput Input => _input ??= new PointerInput(this);

    public void SetSelected(SceneObject? selected) => SelectedObject = selected;

    /// <summary>Every UI graphic under the event's point over all root canvases, topmost first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> results) => Input.RaycastAll(eventData, results);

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

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (Current == this)
        {
            Input.Process(this);
        }
    }
}
