/*
 * Turns each pointer callback into an entry of object name, colon and event word, such as
 * "button:down", so a test can compare the order of events across several objects.
 */
using Vexa.Engine;

namespace Vexa.Engine.Tests.Support;

/// <summary>A component that writes every pointer event it receives, with its object's name, into one shared log.</summary>
[TemplateComponent]
public sealed class PointerProbe : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Static, so it outlives each host and keeps entries from earlier tests until a caller clears
    /// it.
    /// </summary>
    public static List<string> Log { get; } = [];

    public void OnPointerEnter(PointerEventData eventData) => Write("enter");

    public void OnPointerExit(PointerEventData eventData) => Write("exit");

    public void OnPointerDown(PointerEventData eventData) => Write("down");

    public void OnPointerUp(PointerEventData eventData) => Write("up");

    public void OnPointerClick(PointerEventData eventData) => Write("click");

    public void OnBeginDrag(PointerEventData eventData) => Write("begin");

    public void OnDrag(PointerEventData eventData) => Write("drag");

    public void OnEndDrag(PointerEventData eventData) => Write("end");

    private void Write(string what) => Log.Add(SceneObject.Name + ":" + what);
}
