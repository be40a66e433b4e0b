namespace Vexa.Engine;

/// <summary>The output of a timeline player: notifications pushed here reach the receivers on the player's object.</summary>
public sealed class PlayableOutput(TimelinePlayer player)
{
    public void PushNotification(Playable origin, INotification notification) => player.Notify(notification);
}
