/*
 * Compares each scroll position with the one before and raises the global event on the first
 * change, then again on a change smaller than 0.01.
 */
using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>Tells the task list once each time the player starts scrolling it after it came to rest.</summary>
[TemplateComponent]
public sealed class TaskScrollRectChange : Component
{
    private const float Rest = 0.01f;

    public ScrollRect? scrollRect;
    public Vector2 previousScrollPosition;
    public bool isDragging;

    public void OnValueChange(Vector2 value)
    {
        if (isDragging && Vector2.Distance(value, previousScrollPosition) < Rest)
        {
            isDragging = false;
        }
        if (!isDragging)
        {
            GlobalEvent.TaskScrollRectChange.Invoke(0);
            isDragging = true;
        }
        // Stored on every call, so the distance is per step: moving 0.50, 0.52, 0.54 measures 0.02
        // each time and raises no further event.
        previousScrollPosition = value;
    }

    protected override void OnStart()
    {
        scrollRect = SceneObject.GetComponent<ScrollRect>();
        if (scrollRect is not null)
        {
            scrollRect.OnValueChanged.AddListener(OnValueChange);
            previousScrollPosition = scrollRect.NormalizedPosition;
        }
    }
}
