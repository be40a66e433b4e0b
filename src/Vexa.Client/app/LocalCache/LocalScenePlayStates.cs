/*
 * Forwards scene-play state reads and writes to the account's record, so reading an id not stored
 * yet also saves its default.
 */
using VexaProject.Module;

namespace VexaProject.Service.LocalCache;

/// <summary>The scene-play states of the device's local caches.</summary>
public sealed class LocalScenePlayStates : IScenePlayStates
{
    public bool Get(int playId, bool defaultState) => LocalCache.GetScenePlaysStatusData().GetScenePlayStatus(playId, defaultState);

    public void Set(int playId, bool state) => LocalCache.GetScenePlaysStatusData().SetScenePlayStatus(playId, state);
}
