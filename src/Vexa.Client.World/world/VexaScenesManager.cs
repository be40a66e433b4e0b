using System.Globalization;
using ProtoMsg;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Resources;
using Vexa.Client.Services;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.World;

/// <summary>
/// The scene service: loads map and page scenes with the network service's message lock held from the start of
/// the load until 1 s after it (also when the load fails), and joins a load to a preload of the same scene so
/// that whichever finishes second announces the scene once. It remembers the scenes loaded with the current map
/// (its outer and inner world) and which of them is active, and switches the map's fog-and-cloud light sets.
/// </summary>
public sealed class VexaScenesManager : ServiceModule<VexaScenesManager>
{
    private const float LockTail = 1f;
    private const float OpeningWait = 0.2f;
    private const string UnlockWarning = "初始登录 切地图 锁住消息 -----------------------【解开】";
    private const string PreloadedUnlockWarning = "初始登录 预加载切地图 锁住消息 -----------------------【解开】";
    private const string InnerTag = "_Inner";
    private const string InnerCameraEffect = "Effects/BattleSceen/Fx_FB_MengJKJ_camera_002";
    private const string LightSetPath = "Light/Light_5set";
    private const string JumpScene = "JumpScene";
    private const string MainTown = "MainTown";
    private const string BlendSettingsFolder = "Properties/VirtualCamera/";
    private const string BlendSettingsSuffix = "_BlenderSettings";

    /// <summary>The scenes that bring camera blend settings of their own.</summary>
    public static readonly IReadOnlyList<string> HasSettingScenes =
        [MainTown, "Map_2", "Map_Chenxgd", "Map_FB_MengJ", "Map_FB_MengJKJ", "Map_FB_XinSG", "Map_MengZJ", "Map_XinSC"];

    public static readonly Color32 MainTownBackgroundColor = new(209, 209, 209, 0);

    public static readonly Color32 OtherBackgroundColor = new(255, 255, 255, 255);

    private GameCamera? _mainCamera;

    private readonly List<string> LoadGroup = [];

    /// <summary>The pending preload kind; Default when none is pending.</summary>
    public LoadSceneType loadSceneType { get; set; }

    /// <summary>The next map load follows a role choice.</summary>
    public bool CreateRoleLoadMap { get; set; }

    /// <summary>The space type of the last load asked for.</summary>
    public SpaceType LoadingSpaceType { get; private set; }

    /// <summary>The partner id of the last map-preload notice.</summary>
    public long CurPartnerID { get; set; }

    /// <summary>The scene of the last load request.</summary>
    public string OuterSceneName { get; private set; } = "";

    /// <summary>The map scene that finished loading last.</summary>
    public string OldSceneName { get; private set; } = "";

    // The scene whose map root an unloaded map destroyed: it stays active by name, but must load anew before a map stands on it.
    private string _tornDownScene = "";

    /// <summary>An unloaded map destroyed the map root of that scene: the next map on it loads the scene anew.</summary>
    public void MarkTornDown(string sceneName) => _tornDownScene = sceneName;

    /// <summary>Whether that scene is the active one and still whole.</summary>
    public bool IsStanding(string sceneName) => Scenes.ActiveSceneName == sceneName && _tornDownScene != sceneName;

    /// <summary>The scene being or having been preloaded; empty when none.</summary>
    public string preLoadMapName { get; private set; } = "";

    public bool preLoadMapSuccess { get; private set; }

    /// <summary>The role preloader that the boot plugs in; null runs every load without one.</summary>
    public ISceneLoadPreloader? Preloader { get; set; }

    private bool _preloadThisLoad;

    /// <summary>Starts following the engine's active scene: the roots of the scene left go off, those of the new one on.</summary>
    public void Init()
    {
        CheckSingleton();
        Scenes.ActiveChanged -= OnActiveSceneChanged;
        Scenes.ActiveChanged += OnActiveSceneChanged;
    }

    /// <summary>Loads a UI-system scene beside the map on the next frame; the callback gets the loaded scene's root.</summary>
    public void LoadUISystemActiveScene(string sceneName, Action<SceneObject> cb) => MainThread.Post(() => cb(Scenes.LoadAdditive(sceneName)));

    /// <summary>Makes a loaded scene the active one; its roots come on and those of the scene left go off.</summary>
    public bool SetActiveScene(string sceneName) => Scenes.SetActive(sceneName);

    /// <summary>Loads the jump scene in place of the active one on the next frame.</summary>
    public void LoadJumpScene() => MainThread.Post(() => TryLoad(JumpScene));

    /// <summary>The way from the login to a map: the cached middle-priority assets of the login go.</summary>
    public void OnLoginChangeToMapDeal() => ResourceFormalManager.Instance.Caches.ForceClearMiddleResourceCache("Login");

    /// <summary>A change to a map scene: the low-priority asset cache is trimmed.</summary>
    public void OnChangeToMapSceneDeal() => ResourceFormalManager.Instance.GCResourceCache(ResourcePriority.Low);

    /// <summary>Loads the scene in place of the active one under the message lock.</summary>
    public void LoadScene(string sceneName, SpaceType spaceType)
    {
        LoadingSpaceType = spaceType;
        OuterSceneName = sceneName;
        var alreadyPreloaded = preLoadMapName.Length > 0 && preLoadMapName == sceneName && loadSceneType != LoadSceneType.Default;
        var world = GameManager.Instance;
        var wait = 0f;
        if (alreadyPreloaded)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "新手关新流程 时间={0} 正常流程 地图={1} ----------- 开始", ServerTime, sceneName));
            Debuger.LogWarning("初始登录 预加载切地图 锁住消息 ++++++++++++++++++++++++【锁住】");
            NetworkManager.Instance.LockMessage(true);
            ContinueLoad(sceneName, alreadyPreloaded: true);
            return;
        }

        if (CreateRoleLoadMap)
        {
            Debuger.LogWarning("初始登录 切地图 黑幕开始 -----------------------");
            NetworkManager.Instance.LockMessage(true);
            if (spaceType == SpaceType.SpaceDefault)
            {
                world.FadeLoadingToBlack(1f);
                wait = OpeningWait;
            }
        }
        else
        {
            Debuger.LogWarning("初始登录 切地图 -----------------------");
            world.StartLoadingScreen(spaceType);
            Debuger.LogWarning("初始登录 切地图 锁住消息 ++++++++++++++++++++++++【锁住】");
            NetworkManager.Instance.LockMessage(true);
            wait = OpeningWait;
        }

        var afterLogin = CreateRoleLoadMap;
        void Load()
        {
            if (afterLogin)
            {
                Debuger.LogWarning("初始登录 切地图 黑幕 等待0.2s结束---------------");
            }

            ContinueLoad(sceneName, alreadyPreloaded: false);
        }

        if (wait > 0f)
        {
            DelayInvoker.DelayInvoke(wait, _ => Load());
        }
        else
        {
            MainThread.Post(Load);
        }
    }

    /// <summary>The load after its opening: the role preload check, the map-change notice, then the scene itself or the joined preload.</summary>
    private void ContinueLoad(string sceneName, bool alreadyPreloaded)
    {
        _preloadThisLoad = Preloader?.CanPreLoad() == true;
        if (sceneName.Contains("Map_", StringComparison.Ordinal))
        {
            GlobalEvent.OnDiffMap_SceneChange.Invoke(OldSceneName, sceneName);
        }

        if (!alreadyPreloaded)
        {
            LoadNow(sceneName);
            return;
        }

        OnMainTownOrOtherSceneSetting(sceneName);
        // Role preloading due ends the load itself, whether the scene came from the preload or not.
        if (_preloadThisLoad && Preloader is { } preloader)
        {
            PreloadThenEnd(preloader, alreadyPreloaded: true);
            return;
        }

        if (preLoadMapSuccess)
        {
            OldSceneName = sceneName;
            TrimCachesAfterMapChange(sceneName);
            EndPreloadFade(loadSceneType);
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "新手关新流程 时间={0} 正常流程 地图={1} ----------- 结束", ServerTime, sceneName));
            SceneLoadSuccess(true);
        }

        ReleaseLockLater(null, PreloadedUnlockWarning);
    }

    /// <summary>Starts preloading a map scene ahead of a transition; a later load of it joins this one.</summary>
    public void SetPreLoadScene(string mapName, LoadSceneType type)
    {
        preLoadMapName = mapName;
        loadSceneType = type;
        preLoadMapSuccess = false;
        var world = GameManager.Instance;
        switch (type)
        {
            case LoadSceneType.PreLoadFadeWhite:
                world.FadeLoadingToWhite(1f);
                break;
            case LoadSceneType.PreLoadFadeBlack:
                world.FadeLoadingToBlack(1f);
                break;
            default:
                world.FadeLoadingToBlack(0f);
                break;
        }

        PreLoadMapScene(mapName);
    }

    public void PreLoadMapScene(string sceneName) => MainThread.Post(() =>
    {
        if (!TryLoad(sceneName))
        {
            return;
        }

        preLoadMapSuccess = true;
        OldSceneName = sceneName;
        switch (loadSceneType)
        {
            case LoadSceneType.PreLoadFadeWhite:
                Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "新手关新流程 时间={0} 播放闪白  结束 ", ServerTime));
                break;
            case LoadSceneType.PreLoadFadeBlack:
                Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "新手关新流程 时间={0} 播放闪黑  结束 ", ServerTime));
                break;
        }

        EndPreloadFade(loadSceneType);
        if (OuterSceneName == sceneName)
        {
            loadSceneType = LoadSceneType.Default;
            GlobalEvent.onSceneLoaded.Invoke(OuterSceneName, false);
        }
    });

    // A white flash fades back from white; every other preload was covered in black.
    private static void EndPreloadFade(LoadSceneType type)
    {
        if (type == LoadSceneType.PreLoadFadeWhite)
        {
            GameManager.Instance.EndLoadingFromWhite();
            return;
        }

        GameManager.Instance.EndLoadingFromBlack();
    }

    private static string ServerTime => SGF.Time.TimeUtils.ServerNow.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);

    /// <summary>Ends a load: the preload record is dropped; a joined, finished preload announces the scene.</summary>
    public void SceneLoadSuccess(bool isAlreadyPreLoad)
    {
        preLoadMapName = "";
        if (isAlreadyPreLoad && preLoadMapSuccess)
        {
            loadSceneType = LoadSceneType.Default;
            GlobalEvent.onSceneLoaded.Invoke(OuterSceneName, false);
        }
    }

    /// <summary>The inner world of the loaded map's scene.</summary>
    public string InnerSceneName { get; private set; } = "";

    /// <summary>The inner world is the active scene.</summary>
    public bool CurrentInnerTag { get; private set; }

    /// <summary>A map's scene was loaded (single: the group starts anew) or its inner scene beside it.</summary>
    public void RecordLoadedScene(string sceneName, bool additive)
    {
        if (!additive)
        {
            LoadGroup.Clear();
            LoadGroup.Add(sceneName);
        }
        else if (sceneName.Contains("Map_", StringComparison.Ordinal) && sceneName.Contains(InnerTag, StringComparison.Ordinal))
        {
            LoadGroup.Add(sceneName);
        }
    }

    /// <summary>
    /// Loads the inner world of a map scene beside it, hidden, when the content has one; the outer world stays
    /// active. Inner scenes themselves and scenes that are not maps have none.
    /// </summary>
    public void LoadingInnerScene(string sceneName)
    {
        if (!sceneName.Contains("Map_", StringComparison.Ordinal) || sceneName.Contains(InnerTag, StringComparison.Ordinal))
        {
            return;
        }

        CurrentInnerTag = false;
        InnerSceneName = sceneName + InnerTag;
        if (!Scenes.Exists(InnerSceneName))
        {
            return;
        }

        Scenes.LoadAdditive(InnerSceneName).SetActive(false);
        RecordLoadedScene(InnerSceneName, additive: true);
    }

    /// <summary>Switches between the outer and the inner world when the target scene is loaded: it becomes the active scene.</summary>
    public void SwitchInnerOuterWorld()
    {
        var target = CurrentInnerTag ? OuterSceneName : InnerSceneName;
        if (!LoadGroup.Contains(target))
        {
            return;
        }

        var toInner = !CurrentInnerTag;
        GameManager.Instance.SetBattleCameraEffect(toInner, toInner ? InnerCameraEffect : string.Empty);
        Scenes.SetActive(target);
        CurrentInnerTag = toInner;
    }

    public static bool IsSettingScenes(string sceneName) => HasSettingScenes.Contains(sceneName);

    /// <summary>The world camera, fetched from the camera service on first use and again once it is gone.</summary>
    public GameCamera? MainCamera => _mainCamera is { IsDestroyed: false }
        ? _mainCamera
        : _mainCamera = CameraManager.Instance.GetCamera(E_CameraType.VexaWorldCam) as GameCamera;

    /// <summary>
    /// A scene was loaded: its camera blend settings, when it has any, become the world camera's; the page of the
    /// main town clears to its own solid colour, every other scene to the sky box.
    /// </summary>
    public void OnMainTownOrOtherSceneSetting(string sceneName)
    {
        var world = MainCamera;
        if (world?.M_CameraBrain is { } brain && IsSettingScenes(sceneName))
        {
            ResourceFormalManager.Instance.LoadResourceUniRefAsync<TextAsset>(BlendSettingsFolder + sceneName + BlendSettingsSuffix, asset =>
            {
                if (asset is not null && !brain.IsDestroyed && RigBlendSettings.Parse(asset.Text) is { } settings)
                {
                    brain.CustomBlends = settings;
                }
            });
        }

        if (world?.Camera is not { } camera)
        {
            return;
        }

        bool mainTown = sceneName == MainTown;
        camera.BackgroundColor = mainTown ? MainTownBackgroundColor : OtherBackgroundColor;
        camera.ClearFlags = mainTown ? CameraClearFlags.SolidColor : CameraClearFlags.Skybox;
    }

    /// <summary>Switches on the light set at <paramref name="index"/> (the first when closing) and every other off.</summary>
    public void SwitchFogAndCloud(int index, bool isOpen)
    {
        if (GameManager.Instance.MapRootHelper?.Transform.Find(LightSetPath) is not { } sets)
        {
            return;
        }

        var on = isOpen ? index : 0;
        for (var i = 0; i < sets.ChildCount; i++)
        {
            sets.GetChild(i).SceneObject.SetActive(i == on);
        }
    }

    /// <summary>What loads a scene; the engine's scene loading unless a test replaces it.</summary>
    internal Action<string> Loader { get; set; } = Scenes.Load;

    private static void OnActiveSceneChanged(string previous, string next)
    {
        foreach (var root in Scenes.RootsOf(previous))
        {
            root.SetActive(false);
        }

        foreach (var root in Scenes.RootsOf(next))
        {
            root.SetActive(true);
        }
    }

    private void LoadNow(string sceneName)
    {
        if (!TryLoad(sceneName))
        {
            ReleaseLockLater(EndLoadingScreen);
            return;
        }

        OldSceneName = sceneName;
        OnMainTownOrOtherSceneSetting(sceneName);
        if (_preloadThisLoad && Preloader is { } preloader)
        {
            PreloadThenEnd(preloader, alreadyPreloaded: false);
            return;
        }

        EndLoad(UnlockWarning, alreadyPreloaded: false);
    }

    /// <summary>
    /// The scene (and any role preloading) is in: messages flow again at once, the load is done, and the cover ends a
    /// second later.
    /// </summary>
    private void EndLoad(string warning, bool alreadyPreloaded)
    {
        NetworkManager.Instance.LockMessage(false);
        Debuger.LogWarning(warning);
        TrimCachesAfterMapChange(OuterSceneName);
        SceneLoadSuccess(alreadyPreloaded);
        DelayInvoker.DelayInvoke(LockTail, _ => EndLoadingScreen());
    }

    // Once a map's scene is in, the scene left is gone: after a login the login's cached assets go with it, and the
    // low cache is trimmed of what the maps left idle.
    private void TrimCachesAfterMapChange(string sceneName)
    {
        if (!sceneName.Contains("Map_", StringComparison.Ordinal))
        {
            return;
        }

        if (CreateRoleLoadMap)
        {
            OnLoginChangeToMapDeal();
        }

        OnChangeToMapSceneDeal();
    }

    /// <summary>The role preloading runs under the cover and ends the load when it completes.</summary>
    private void PreloadThenEnd(ISceneLoadPreloader preloader, bool alreadyPreloaded) =>
        preloader.Loading(null, () => EndLoad("初始登录 切地图 锁住消息 首次加载主角资源 -----------------------【解开】", alreadyPreloaded));

    /// <summary>
    /// The cover of a plain load ends: after a login or a relogin the black fades back and the mark is used up;
    /// otherwise the loading screen ends.
    /// </summary>
    private void EndLoadingScreen()
    {
        if (CreateRoleLoadMap)
        {
            CreateRoleLoadMap = false;
            GameManager.Instance.EndLoadingFromBlack();
            return;
        }

        GameManager.Instance.EndLoadingScreen();
    }

    private bool TryLoad(string sceneName)
    {
        try
        {
            Loader(sceneName);
            if (_tornDownScene == sceneName)
            {
                _tornDownScene = "";
            }
            RecordLoadedScene(sceneName, false);
            return true;
        }
        catch (Exception e)
        {
            Debuger.LogError("VexaScenesManager", "scene " + sceneName + " did not load: " + e.Message);
            return false;
        }
    }

    /// <summary>
    /// The lock is cleared 1 s after a joined preload or a failed load, so that messages flow again; the load's cover
    /// ends with it.
    /// </summary>
    private static void ReleaseLockLater(Action? endCover, string warning = UnlockWarning) => DelayInvoker.DelayInvoke(LockTail, _ =>
    {
        NetworkManager.Instance.LockMessage(false);
        Debuger.LogWarning(warning);
        endCover?.Invoke();
    });
}
