namespace VexaProject.Module;

/// <summary>The saved on/off states of the scene plays.</summary>
public interface IScenePlayStates
{
    /// <summary>The stored state; an id not stored yet first stores <paramref name="defaultState"/>.</summary>
    bool Get(int playId, bool defaultState);

    void Set(int playId, bool state);
}
