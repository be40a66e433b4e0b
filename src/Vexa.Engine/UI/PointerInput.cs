using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Turns the pointer's state each frame into UI events. The topmost graphic under the pointer (over every root
/// canvas, and every canvas that overrides the order, with a ray caster, highest sorting order first) decides the target; each event goes to the nearest object at
/// or above that graphic whose components handle it: enter and exit as the hovered object changes, down when the button
/// goes down, up to the pressed object when it goes up, click when it goes up over the object that took the press
/// without a drag in between, begin drag, drag and end drag once the press has moved <see cref="EventSystem.DragThreshold"/>
/// pixels, and scroll when the wheel turns. A drag that begins on another object than the pressed one lets the press
/// go (up, no click). A press selects the nearest selectable control, or nothing. Processing allocates nothing.
/// </summary>
internal sealed class PointerInput
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<RaycastResult> _hits = [];
    private readonly PointerEventData _data;
    private SceneObject? _clickTarget;
    private bool _wasPressed;
    private bool _hasPosition;

    public PointerInput(EventSystem eventSystem) => _data = new PointerEventData(eventSystem);

    public PointerEventData Data => _data;

    public void Process(EventSystem eventSystem)
    {
        Vector2 position = Pointer.Position;
        bool pressed = Pointer.IsPressed;
        _data.Delta = _hasPosition ? position - _data.Position : Vector2.Zero;
        _data.Position = position;
        _data.ScrollDelta = Pointer.ScrollDelta;
        _hasPosition = true;

        RaycastResult? top = RaycastTop();
        _data.PointerCurrentRaycast = top;
        SceneObject? over = top?.SceneObject;

        Hover(over);
        if (pressed && !_wasPressed)
        {
            Press(eventSystem, over, position);
        }
        if (pressed)
        {
            Drag(eventSystem, position);
        }
        if (!pressed && _wasPressed)
        {
            Release(over);
        }
        if (_data.ScrollDelta != Vector2.Zero && Find<IScrollHandler>(over) is { } scrolled)
        {
            Send<IScrollHandler>(scrolled, static (h, d) => h.OnScroll(d));
        }
        _wasPressed = pressed;
    }

    /// <summary>Every graphic under the point over all root canvases and those that override the order, topmost first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> results)
    {
        UIRegistry.DrawnCanvases(_canvases);
        for (int i = _canvases.Count - 1; i >= 0; i--)
        {
            _canvases[i].SceneObject.GetComponent<GraphicRaycaster>()?.Raycast(eventData, results);
        }
    }

    private RaycastResult? RaycastTop()
    {
        _hits.Clear();
        RaycastAll(_data, _hits);
        return _hits.Count > 0 ? _hits[0] : null;
    }

    private void Hover(SceneObject? over)
    {
        SceneObject? target = FindEither<IPointerEnterHandler, IPointerExitHandler>(over);
        if (target == _data.PointerEnter)
        {
            return;
        }
        if (_data.PointerEnter is { IsDestroyed: false } old)
        {
            Send<IPointerExitHandler>(old, static (h, d) => h.OnPointerExit(d));
        }
        _data.PointerEnter = target;
        if (target is not null)
        {
            Send<IPointerEnterHandler>(target, static (h, d) => h.OnPointerEnter(d));
        }
    }

    private void Press(EventSystem eventSystem, SceneObject? over, Vector2 position)
    {
        _data.PressPosition = position;
        _data.EligibleForClick = true;
        _data.Dragging = false;
        SceneObject? down = Find<IPointerDownHandler>(over);
        _clickTarget = Find<IPointerClickHandler>(over);
        _data.PointerPress = down ?? _clickTarget;
        _data.PointerDrag = FindEither<IDragHandler, IBeginDragHandler>(over);
        eventSystem.SetSelected(FindComponent<Selectable>(over)?.SceneObject);
        if (down is not null)
        {
            Send<IPointerDownHandler>(down, static (h, d) => h.OnPointerDown(d));
        }
    }

    private void Drag(EventSystem eventSystem, Vector2 position)
    {
        if (_data.PointerDrag is not { IsDestroyed: false } dragged)
        {
            return;
        }

        if (!_data.Dragging && (position - _data.PressPosition).Length() >= eventSystem.DragThreshold)
        {
            _data.Dragging = true;
            Send<IBeginDragHandler>(dragged, static (h, d) => h.OnBeginDrag(d));
            if (_data.PointerPress is { } pressed && pressed != dragged)
            {
                Send<IPointerUpHandler>(pressed, static (h, d) => h.OnPointerUp(d));
                _data.PointerPress = null;
                _data.EligibleForClick = false;
            }
        }
        if (_data.Dragging && _data.Delta != Vector2.Zero)
        {
            Send<IDragHandler>(dragged, static (h, d) => h.OnDrag(d));
        }
    }

    private void Release(SceneObject? over)
    {
        if (_data.PointerPress is { IsDestroyed: false } pressed)
        {
            Send<IPointerUpHandler>(pressed, static (h, d) => h.OnPointerUp(d));
        }
        if (_data.EligibleForClick && _clickTarget is { IsDestroyed: false } clicked && Find<IPointerClickHandler>(over) == clicked)
        {
            Send<IPointerClickHandler>(clicked, static (h, d) => h.OnPointerClick(d));
        }
        if (_data.Dragging && _data.PointerDrag is { IsDestroyed: false } dragged)
        {
            Send<IEndDragHandler>(dragged, static (h, d) => h.OnEndDrag(d));
        }
        _data.PointerPress = null;
        _data.PointerDrag = null;
        _data.Dragging = false;
        _clickTarget = null;
    }

    private void Send<T>(SceneObject target, Action<T, PointerEventData> call) where T : class
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                try
                {
                    call(handler, _data);
                }
                catch (Exception e)
                {
                    PlatformLog.Error($"{typeof(T).Name} on '{target.Name}' failed: {e}");
                }
            }
        }
    }

    private static SceneObject? Find<T>(SceneObject? from) where T : class => FindEither<T, T>(from);

    private static SceneObject? FindEither<T1, T2>(SceneObject? from) where T1 : class where T2 : class
    {
        for (Transform? at = from?.Transform; at is not null; at = at.Parent)
        {
            var components = at.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if ((components[i] is T1 || components[i] is T2) && components[i].IsActiveAndEnabled)
                {
                    return at.SceneObject;
                }
            }
        }
        return null;
    }

    private static T? FindComponent<T>(SceneObject? from) where T : Component
    {
        for (Transform? at = from?.Transform; at is not null; at = at.Parent)
        {
            if (at.SceneObject.GetComponent<T>() is { IsActiveAndEnabled: true } found)
            {
                return found;
            }
        }
        return null;
    }
}
