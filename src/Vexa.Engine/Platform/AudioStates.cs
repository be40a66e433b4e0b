namespace Vexa.Engine;

/// <summary>
/// The state groups of the game-audio middleware: each named group is in one named state, such as "ON" or
/// "OFF", that the sound banks react to. No middleware runs on this machine, so the states are kept here,
/// where the headless host and the tests read them back.
/// </summary>
public static class AudioStates
{
    private static readonly Dictionary<string, string> States = new(StringComparer.Ordinal);

    /// <summary>The current state of a group; empty text for a group never set.</summary>
    public static string GetState(string group)
    {
        lock (States)
        {
            return States.GetValueOrDefault(group, string.Empty);
        }
    }

    public static void SetState(string group, string state)
    {
        lock (States)
        {
            States[group] = state;
        }

        AudioSettingsRecorder.RecordState(group, state);
    }

    internal static void Reset()
    {
        lock (States)
        {
            States.Clear();
        }
    }
}
