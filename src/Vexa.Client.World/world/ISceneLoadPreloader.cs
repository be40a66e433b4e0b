namespace Vexa.Client.World;

/// <summary>Assets loaded as part of a scene load: asked at its start, run once the scene has loaded.</summary>
public interface ISceneLoadPreloader
{
    /// <summary>Whether this load preloads; asking prepares the list.</summary>
    bool CanPreLoad();

    /// <summary>Loads the prepared list: progress per answered entry (0 to 1), then the completion.</summary>
    void Loading(Action<string, float>? progress, Action? complete);
}
