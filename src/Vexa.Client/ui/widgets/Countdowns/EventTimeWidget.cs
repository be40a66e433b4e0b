using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// Timed markers, one per event type, made from a template: a closed marker stays filed under its type until a
/// marker for another type is wanted, which then reuses it.
/// </summary>
public sealed class EventTimeWidget : Component
{
    private readonly Dictionary<int, EventTimeItem> type2EventItem = [];
    private readonly List<EventTimeItem> _stepping = [];

    /// <summary>The marker template, copied when no filed marker is free.</summary>
    public EventTimeItem? eventTimeItemCopy { get; set; }

    /// <summary>Shows the type's marker for <paramref name="leastTime"/> milliseconds from now.</summary>
    public void AddEventTime(int type, long leastTime)
    {
        if (!type2EventItem.TryGetValue(type, out var item))
        {
            if (GetEventTime() is not { } free)
            {
                return;
            }
            item = free;
            type2EventItem[type] = item;
        }
        item.UpdateData(type, leastTime);
    }

    public void StopEventTime(int type)
    {
        if (type2EventItem.TryGetValue(type, out var item))
        {
            item.Close();
        }
    }

    /// <summary>A closed filed marker taken out of the map, or a new copy of the template; placed under the widget.</summary>
    public EventTimeItem? GetEventTime()
    {
        EventTimeItem? item = null;
        foreach (var (type, filed) in type2EventItem)
        {
            if (!filed.IsActive)
            {
                item = filed;
                type2EventItem.Remove(type);
                filed.Transform.SetParent(null, keepWorld: false);
                break;
            }
        }
        if (item is null)
        {
            if (eventTimeItemCopy is null)
            {
                return null;
            }
            item = SceneObject.Instantiate(eventTimeItemCopy.SceneObject).GetComponent<EventTimeItem>();
        }
        item?.Transform.SetParent(Transform, keepWorld: false);
        return item;
    }

    protected override void OnUpdate()
    {
        _stepping.Clear();
        foreach (var item in type2EventItem.Values)
        {
            if (item.IsActive)
            {
                _stepping.Add(item);
            }
        }
        foreach (var item in _stepping)
        {
            item.OnUpdate();
        }
    }
}
