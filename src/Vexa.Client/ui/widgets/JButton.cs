using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// The press button of panels and widgets: a click, while it is interactable, calls <see cref="OnClick"/> with the
/// button's object. <see cref="DontCloseTips"/> tells the input service that a tap on it leaves open tips open.
/// </summary>
[TemplateComponent]
public class JButton : Selectable, IPointerClickHandler
{
    /// <summary>What runs on a click; subscribers are added and removed as with any multicast callback.</summary>
    public Action<object>? OnClick;

    /// <summary>A tap on this button does not close the open item or function tips.</summary>
    public bool DontCloseTips { get; set; }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            OnClick?.Invoke(SceneObject);
        }
    }
}
