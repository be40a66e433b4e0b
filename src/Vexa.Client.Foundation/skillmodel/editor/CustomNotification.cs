using Vexa.Engine;

namespace SkillEditor;

/// <summary>The notification a notification clip pushes each time its time passes a whole second.</summary>
public sealed class CustomNotification : INotification
{
    /// <summary>The notification's name; a clip's notification is never named, so it is the empty name.</summary>
    public string id => string.Empty;

    public bool TriggerOnce => false;
}
