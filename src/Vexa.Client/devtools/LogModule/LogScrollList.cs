using Vexa.Engine;

namespace LogModule;

/// <summary>The log view's scroll list: tells the view when the user starts dragging it.</summary>
[TemplateComponent]
public sealed class LogScrollList : ScrollRect
{
    public event Action? DragStarted;

    public override void OnBeginDrag(PointerEventData eventData)
    {
        DragStarted?.Invoke();
        base.OnBeginDrag(eventData);
    }
}
