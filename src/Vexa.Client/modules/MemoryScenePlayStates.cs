/*
 * Keeps one flag per play id, where the first Get of an unknown id stores its default, so later
 * Gets ignore theirs.
 */
namespace VexaProject.Module;

/// <summary>Scene-play states kept for the process only.</summary>
public sealed class MemoryScenePlayStates : IScenePlayStates
{
    private readonly Dictionary<int, bool> _states = [];

    public bool Get(int playId, bool defaultState)
    {
        if (!_states.TryGetValue(playId, out bool state))
        {
            _states[playId] = state = defaultState;
        }

        return state;
    }

    public void Set(int playId, bool state) => _states[playId] = state;
}
