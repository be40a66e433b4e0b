using ProtoMsg;
using SGF;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.World;

/// <summary>
/// The scene service, as far as page switches and the world's flags need it: a scene load begins on the next frame of
/// the main loop and the engine's scene-loaded notification follows it. It remembers the space type of the load and
/// whether the next map load follows a role choice, the scenes loaded with the current map (its outer and inner world)
/// and which of them is active, and switches the map's fog-and-cloud light sets.
/// </summary>
public sealed class VexaScenesManager : ServiceModule<VexaScenesManager>
{
    private const string InnerTag = "_Inner";
    private const string InnerCameraEffect = "Effects/BattleSceen/Fx_FB_MengJKJ_camera_002";
    private const string LightSetPath = "Light/Light_5set";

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

    private readonly List<string> LoadGroup = [];

    public string OuterSceneName { get; private set; } = string.Empty;

    public string InnerSceneName { get; private set; } = string.Empty;

    /// <summary>The inner world is the active scene.</summary>
    public bool CurrentInnerTag { get; private set; }

    /// <summary>A map's scene was loaded (single: the group starts anew) or its inner scene beside it.</summary>
    public void RecordLoadedScene(string sceneName, bool additive)
    {
        if (!additive)
        {
            LoadGroup.Clear();
            LoadGroup.Add(sceneName);
            OuterSceneName = sceneName;
            InnerSceneName = sceneName + InnerTag;
            CurrentInnerTag = false;
        }
        else if (sceneName.Contains("Map_", StringComparison.Ordinal) && sceneName.Contains(InnerTag, StringComparison.Ordinal))
        {
            LoadGroup.Add(sceneName);
        }
    }

    /// <summary>Switches between the outer and the inner world when the target scene is loaded.</summary>
    public void SwitchInnerOuterWorld()
    {
        var target = CurrentInnerTag ? OuterSceneName : InnerSceneName;
        if (!LoadGroup.Contains(target))
            return;
        var toInner = !CurrentInnerTag;
        GameManager.Instance.SetBattleCameraEffect(toInner, toInner ? InnerCameraEffect : string.Empty);
        CurrentInnerTag = toInner;
    }

    /// <summary>Switches on the light set at <paramref name="index"/> (the first when closing) and every other off.</summary>
    public void SwitchFogAndCloud(int index, bool isOpen)
    {
        if (GameManager.Instance.MapRootHelper?.Transform.Find(LightSetPath) is not { } sets)
            return;
        var on = isOpen ? index : 0;
        for (var i = 0; i < sets.ChildCount; i++)
            sets.GetChild(i).SceneObject.SetActive(i == on);
    }

    internal static void ResetInstance() => ms_instance = null;
}
