using Vexa.Engine;

namespace SkillEditor;

/// <summary>The notification a notification clip pushes each time its time passes a whole second.</summary>
public sealed class CustomNotification : INotification
{
    public bool TriggerOnce => false;
}
