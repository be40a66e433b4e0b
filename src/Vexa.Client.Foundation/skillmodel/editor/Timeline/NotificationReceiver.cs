using Vexa.Engine;

namespace SkillEditor;

/// <summary>Hears the timeline's notifications on its object and plays the audio event markers among them.</summary>
public sealed class NotificationReceiver : Component, INotificationReceiver
{
    public void OnNotify(TimelinePlayer origin, INotification notification, object? context) => Post(notification);

    /// <summary>Posts a marker's event on the listener test root's child named after it, made the first time.</summary>
    public static void Post(INotification? notification)
    {
        // A marker whose event is not chosen yet has no name to post, and the middleware refuses an empty one.
        if (notification is not AudioEventMarker { audioEvent.Name: { Length: > 0 } name })
        {
            return;
        }
        var root = SkillEditorGlobal.Instance.AudioListenerTestRoot;
        SceneObject? child = null;
        for (int i = 0; i < root.Transform.ChildCount && child is null; i++)
        {
            var candidate = root.Transform.GetChild(i).SceneObject;
            child = candidate.Name == name ? candidate : null;
        }
        if (child is null)
        {
            child = new SceneObject(name);
            child.Transform.SetParent(root.Transform);
        }
        AudioEvents.Post(name, child);
    }
}
