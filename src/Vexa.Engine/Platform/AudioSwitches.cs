using System.Runtime.CompilerServices;

namespace Vexa.Engine;

/// <summary>
/// The switch states of the game-audio middleware, per object and group. No middleware runs on this machine, so the
/// states are kept here, where the headless host and the tests read them back.
/// </summary>
public static class AudioSwitches
{
    private static readonly ConditionalWeakTable<SceneObject, Dictionary<string, string>> States = [];
    private static readonly object Gate = new();

    /// <summary>The object's state of the group; empty text for one never set.</summary>
    public static string Get(SceneObject target, string group)
    {
        lock (Gate)
        {
            return States.TryGetValue(target, out var groups) ? groups.GetValueOrDefault(group, string.Empty) : string.Empty;
        }
    }

    public static void Set(SceneObject target, string group, string state)
    {
        lock (Gate)
        {
            States.GetOrCreateValue(target)[group] = state;
        }
    }

    internal static void Reset()
    {
        lock (Gate)
        {
            States.Clear();
        }
    }
}
