namespace Vexa.Engine;

/// <summary>
/// Posts the named events of the game-audio middleware, which starts and stops the sounds of its banks. No
/// middleware runs on this machine, so a post goes to <see cref="Sink"/>, silent by default; tests replace it
/// to hear what was posted.
/// </summary>
public static class AudioEvents
{
    private static uint _lastPlayingId;

    /// <summary>Receives each post: the event name, the object it sounds on (null for the global listener) and its playing id.</summary>
    public static Action<string, SceneObject?, uint> Sink { get; set; } = static (_, _, _) => { };

    /// <summary>Posts the event on the object, or on the global listener for null; answers the playing id (never 0).</summary>
    public static uint Post(string eventName, SceneObject? gameObject = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(eventName);
        uint playingId = Interlocked.Increment(ref _lastPlayingId);
        if (playingId == 0)
        {
            playingId = Interlocked.Increment(ref _lastPlayingId);
        }
        Sink(eventName, gameObject, playingId);
        return playingId;
    }
}
