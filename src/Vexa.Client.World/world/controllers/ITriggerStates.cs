namespace VexaProject.Module;

/// <summary>What the trigger module above the world answers of its registrations.</summary>
public interface ITriggerStates
{
    /// <summary>Whether the key has been tested; <paramref name="inside"/> tells whether the main player was inside.</summary>
    bool QueryTrrigerState(string key, out bool inside);
}
