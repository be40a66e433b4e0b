namespace Vexa.Engine;

/// <summary>A control that runs its listeners when the player clicks it while it is interactable.</summary>
[TemplateComponent]
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>What runs on a click.</summary>
    public UIEvent OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            OnClick.Invoke();
        }
    }
}
