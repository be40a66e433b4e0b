namespace Vexa.Engine;

/// <summary>
/// A UI control the player can use, shown by a target graphic whose tint follows the control's state: normal, under
/// the pointer, pressed, or not interactable (itself or through a canvas group above it).
/// </summary>
[TemplateComponent]
public class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Graphic? _targetGraphic;

    /// <summary>Whether the control reacts to the player.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the control's state; the graphic on its own object when none was set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic ?? SceneObject.GetComponent<Graphic>();
        set => _targetGraphic = value;
    }

    /// <summary>The target graphic when it is an image.</summary>
    public Image? Image => TargetGraphic as Image;

    public Color32 NormalColor { get; set; } = Color32.White;

    public Color32 HighlightedColor { get; set; } = new(245, 245, 245, 255);

    public Color32 PressedColor { get; set; } = new(200, 200, 200, 255);

    public Color32 DisabledColor { get; set; } = new(200, 200, 200, 128);

    /// <summary>The pointer pressed the control and is still held.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>The pointer is over the control.</summary>
    public bool IsHovered { get; private set; }

    /// <summary>Reacts now: interactable itself, and no canvas group above it forbids it.</summary>
    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(SceneObject);

    public virtual void OnPointerDown(PointerEventData eventData) => IsPressed = IsInteractable();

    public virtual void OnPointerUp(PointerEventData eventData) => IsPressed = false;

    public virtual void OnPointerEnter(PointerEventData eventData) => IsHovered = true;

    public virtual void OnPointerExit(PointerEventData eventData) => IsHovered = false;

    /// <inheritdoc />
    protected override void OnLateUpdate() => ShowState();

    /// <inheritdoc />
    protected override void OnDisable()
    {
        IsPressed = false;
        IsHovered = false;
        if (TargetGraphic is { } graphic)
        {
            graphic.StateTint = Color32.White;
        }
    }

    /// <inheritdoc />
    /// <remarks>A target graphic set by hand is not copied: it belongs to the original's tree, so the copy shows
    /// itself with the graphic on its own object.</remarks>
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        var selectable = (Selectable)copy;
        selectable.Interactable = Interactable;
        selectable.NormalColor = NormalColor;
        selectable.HighlightedColor = HighlightedColor;
        selectable.PressedColor = PressedColor;
        selectable.DisabledColor = DisabledColor;
    }

    private void ShowState()
    {
        if (TargetGraphic is not { } graphic)
        {
            return;
        }

        graphic.StateTint = !IsInteractable() ? DisabledColor : IsPressed ? PressedColor : IsHovered ? HighlightedColor : NormalColor;
    }
}
