using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>Sits on a timeline player's object and turns every event of a passed marker into the game-wide timeline event.</summary>
[TemplateComponent]
public sealed class CustomEventNotificationReceiver : Component, INotificationReceiver
{
    public void OnNotify(TimelinePlayer origin, INotification notification, object? context)
    {
        if (notification is not CustomEventMarker { Events: { Count: > 0 } events } marker)
        {
            return;
        }

        var director = SceneObject.GetComponent<TimelinePlayer>();
        var time = TimelineTime.Round(marker.Time);
        foreach (var item in events)
        {
            GlobalEvent.OnTimelineEvent.Invoke(marker.Trigger, director!, item, time);
        }
    }
}
