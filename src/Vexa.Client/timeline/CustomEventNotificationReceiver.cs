using System.Globalization;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>Sits on a timeline player's object and turns every event of a passed marker into the game-wide timeline event.</summary>
[TemplateComponent]
public sealed class CustomEventNotificationReceiver : Component, INotificationReceiver
{
    private const string TestGap = "                   ";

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

    /// <summary>
    /// Diagnostic: logs the time of every dialogue marker on the root tracks of this object's timeline and on their
    /// child tracks, beside its time to two decimals.
    /// </summary>
    public void Test()
    {
        var roots = SceneObject.GetComponent<TimelinePlayer>()?.PlayableAsset?.GetRootTracks() ?? [];
        foreach (var marker in roots.SelectMany(root => root.GetChildTracks().Prepend(root)).SelectMany(track => track.GetMarkers()).OfType<CustomEventMarker>())
        {
            foreach (var _ in marker.Events.Where(e => e.EventType == TimelineEventDefine.Dialogue))
            {
                SGF.Debuger.LogError(marker.Time.ToString(CultureInfo.InvariantCulture) + TestGap + Math.Round(marker.Time, 2).ToString(CultureInfo.InvariantCulture));
            }
        }
    }
}
