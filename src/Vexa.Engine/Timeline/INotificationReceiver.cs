namespace Vexa.Engine;

/// <summary>A component that hears the markers its object's timeline player passes.</summary>
public interface INotificationReceiver
{
    void OnNotify(TimelinePlayer origin, INotification notification, object? context);
}
