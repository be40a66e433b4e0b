using Vexa.Client.Framework;

namespace Vexa.Client.Resources;

/// <summary>
/// Base of the services whose resources follow the scene, the map and the server: each change of
/// them reaches the service through the global events, for as long as the process lives.
/// </summary>
public abstract class SceneResourceManager<T> : ServiceModule<T>
    where T : SceneResourceManager<T>, new()
{
    protected SceneResourceManager()
    {
        FoundationEvents.OnMapChange.AddListener(OnMapIdChange);
        FoundationEvents.OnDiffMap_SceneChange.AddListener(OnSceneChange);
        FoundationEvents.OnServerIDChange.AddListener(OnServerIDChange);
    }

    public abstract void OnSceneChange(string oldScene, string newScene);

    public abstract void OnMapIdChange(int oldMapId, int newMapId);

    public abstract void OnServerIDChange(ulong oldServerID, ulong newServerID);
}
