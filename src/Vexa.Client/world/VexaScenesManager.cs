using ProtoMsg;
using SGF;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.World;

/// <summary>
/// The scene service, as far as page switches need it: a scene load begins on the next frame of the main loop and the
/// engine's scene-loaded notification follows it. It remembers the space type of the load and whether the next map
/// load follows a role choice.
/// </summary>
public sealed class VexaScenesManager : ServiceModule<VexaScenesManager>
{
    /// <summary>The pending preload kind; Default when none is pending.</summary>
    public LoadSceneType loadSceneType { get; set; }

    /// <summary>The next map load follows a role choice.</summary>
    public bool CreateRoleLoadMap { get; set; }

    /// <summary>The space type of the last load asked for.</summary>
    public SpaceType LoadingSpaceType { get; private set; }

    /// <summary>Begins loading the scene; it replaces the active one on the next frame.</summary>
    public void LoadScene(string sceneName, SpaceType spaceType)
    {
        if (string.IsNullOrEmpty(sceneName))
        {
            Debuger.LogError("VexaScenesManager", "LoadScene() without a scene name");
            return;
        }
        LoadingSpaceType = spaceType;
        MainThread.Post(() => Scenes.Load(sceneName));
    }

    internal static void ResetInstance() => ms_instance = null;
}
