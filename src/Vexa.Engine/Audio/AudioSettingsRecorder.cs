namespace Vexa.Engine;

/// <summary>
/// What the game asked of the audio middleware's states and real-time parameters, in order: no middleware runs on
/// this machine, so the host and the tests read back here how each state and parameter was set. Only the latest
/// changes are kept, so a long run stays small.
/// </summary>
public static class AudioSettingsRecorder
{
    public const int Kept = 256;

    private static readonly Queue<AudioSettingChange> Recorded = new();

    /// <summary>The latest changes, oldest first.</summary>
    public static IReadOnlyList<AudioSettingChange> Changes
    {
        get
        {
            lock (Recorded)
            {
                return [.. Recorded];
            }
        }
    }

    internal static void RecordState(string group, string state) => Add(new AudioSettingChange(group, state, null));

    internal static void RecordParameter(string name, float value) => Add(new AudioSettingChange(name, null, value));

    internal static void Reset()
    {
        lock (Recorded)
        {
            Recorded.Clear();
        }
    }

    private static void Add(AudioSettingChange change)
    {
        lock (Recorded)
        {
            if (Recorded.Count == Kept)
            {
                Recorded.Dequeue();
            }

            Recorded.Enqueue(change);
        }
    }
}
