namespace Vexa.Engine;

/// <summary>A UI control the player can use, shown by a target graphic.</summary>
public class Selectable : Component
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

    /// <inheritdoc />
    /// <remarks>A target graphic set by hand is not copied: it belongs to the original's tree, so the copy shows
    /// itself with the graphic on its own object.</remarks>
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        ((Selectable)copy).Interactable = Interactable;
    }
}
