using System.Globalization;
using System.Reflection;
using Frame;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.Resources;
using Vexa.Engine;
using VexaProject.Service.Resource;
using VexaProject.Module;
using VexaProject.Service.SDK;

namespace Vexa.Client.App;

/// <summary>
/// The start-up flow after the logo: reads the local version and the built-in configuration document, allows the
/// configured hosts, loads every configuration and script text into the resource cache while moving the loading
/// view's bar, and then starts the application root. The remote update stays switched off: this flow makes no
/// network request.
/// </summary>
public sealed class GameUpdate : Component
{
    private const float NoProgress = 0f;

    private const string DelayTag = "DelayInvoker";

    /// <summary>The first game scene: it carries the application root.</summary>
    private const string InitScene = "Init";

    /// <summary>The UI assets and materials asked for ahead of the first world page; nothing waits for them.</summary>
    public static readonly string[] PreloadedUiAssets =
    [
        "UI/VexaWorld/VexaWorldPage", "UI/Common/FormItem", "UI/Common/Template/PlayVideoWidget",
        "UI/VexaWorld/Template/UnitPendantViewNew", "UI/VexaWorld/Template/ObjectUnitPendantViewNew",
        "UI/Common/Template/PlayTimelineBlackWidget",
    ];

    public static readonly string[] PreloadedMaterials =
        ["Roles/Material/State/Common_Char_Ghost", "Roles/Material/State/Common_Char_ZwriteIn"];

    /// <summary>The global module object: its module root and listener come with the template.</summary>
    public const string GlobalModuleTemplate = "Templates/GlobalModule/Modules";

    private readonly Dictionary<int, (string Text, float Base)> LoadingInfos = [];

    private AssetOperation? _globalModuleHandle;

    public LoadingView? GameProcess { get; private set; }

    public GameVersion? LocalVersion { get; private set; }

    /// <summary>True from the flow's start until the scene "Init" has loaded with the loading view still present.</summary>
    public bool isLoadingState { get; private set; }

    /// <summary>The remote update's switch: cleared before it is tested, so the remote update never runs.</summary>
    public bool update { get; private set; }

    /// <summary>Every bar value handed to the loading view, in order (what the player saw the bar asked to do).</summary>
    public IReadOnlyList<float> ProgressSteps => _progressSteps;

    private readonly List<float> _progressSteps = [];

    /// <summary>The configuration and script texts to load at start-up, and how many of them have answered.</summary>
    public int CSConfigCount { get; private set; }

    public int CSConfigIndex { get; private set; }

    /// <summary>Takes over the start-up with the loading view (which may be absent: the bar is then not shown).</summary>
    public void CheckUpdate(LoadingView? view)
    {
        GameProcess = view;
        BuildLoadingInfos();
        Debuger.Log("首场景 进度开始-------------------");
        GameProcess?.OnProcessStart();
        UpdateGame();
        StartPostLoaingEvent();
    }

    /// <summary>The build settings' wish for a remote update; the flow never consults it.</summary>
    public bool CheckUpdate() => GameApp.Instance.CanUpdate();

    /// <summary>Moves the bar to the stage's base plus a tenth of the step and shows the stage's (or the given) text.</summary>
    public void ShowProcessInfo(int id, float tinyStepPercent, bool isLerp, string msg = "")
    {
        if (!LoadingInfos.TryGetValue(id, out var info))
        {
            return;
        }

        var value = info.Base + tinyStepPercent * 0.1f;
        _progressSteps.Add(value);
        if (GameProcess is not { IsDestroyed: false, SceneObject.IsDestroyed: false } view)
        {
            return;
        }

        view.OnProcess(value, isLerp, 0);
        view.OnShowText(string.IsNullOrEmpty(msg) ? info.Text : msg);
    }

    /// <summary>The local version: the data folder's "Version.json", else the application's own version number.</summary>
    public static GameVersion LoadLocalVersion()
    {
        var (found, text) = GameApp.LoadVersion(Path.Combine(AppInfo.PersistentDataPath, GameApp.VersionFileName));
        if (found && GameVersion.FromJson(text) is { } saved)
        {
            return saved;
        }

        return FromApplicationVersion(Assembly.GetEntryAssembly()?.GetName().Version?.ToString());
    }

    /// <summary>Main, Tiny and Res from the second to fourth parts of "a.b.c.d"; the default version when it has fewer.</summary>
    public static GameVersion FromApplicationVersion(string? version)
    {
        var parts = (version ?? string.Empty).Split('.');
        var result = GameVersion.Default;
        if (parts.Length >= 4
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var main)
            && int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var tiny)
            && int.TryParse(parts[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out var res))
        {
            result.Main = main;
            result.Tiny = tiny;
            result.Res = res;
        }

        return result;
    }

    /// <summary>The login and resource hosts that the configuration names: the only hosts scripts may fetch from.</summary>
    public static IEnumerable<string> ConfiguredHosts() =>
        GlobalDataConfig.Instance.Ips.Select(entry => entry.ip)
            .Concat(RemoteConfig.LoginUrls.Values.Select(entry => entry.ip))
            .Append(RemoteConfig.ResUrl)
            .Where(address => !string.IsNullOrWhiteSpace(address))
            .Select(address => LoginAddress.Resolve(address));

    private void BuildLoadingInfos()
    {
        string[] keys = ["HotDownload1", "HotDownload2", "HotDownload3", "HotDownload4", "HotDownload5", "HotDownload6", "HotDownload7", "HotDownload7", "HotDownload8"];
        LoadingInfos.Clear();
        for (var i = 0; i < keys.Length; i++)
        {
            LoadingInfos[i + 1] = (".." + StartupTexts.GetTipsTextByKey(keys[i]) + "..", (i + 1) / 10f);
        }
    }

    private void UpdateGame()
    {
        isLoadingState = true;
        var sdk = SDKManager.Instance;
        sdk.EventPreEvent(E_SDK_PreEvent.BEGIN_LOCAL_FILE, string.Empty);
        Debuger.Log("==========读取本地版本号==========");
        ShowProcessInfo(1, 1f, true);
        LocalVersion = LoadLocalVersion();
        GameApp.Instance.LocalVersion = LocalVersion;
        Debuger.Log("==========检查热更==========");
        ShowProcessInfo(2, 1f, true);
        update = false;
        sdk.EventPreEvent(E_SDK_PreEvent.END_LOCAL_FILE, string.Empty);
        Debuger.Log("==========初始化本地配置==========");
        RemoteConfig.InitLocal();
        RemoteHosts.Allow(ConfiguredHosts());
        Debuger.Log("==========是否需要热更 " + update + "==========");
        sdk.EventPreEvent(E_SDK_PreEvent.NO_UPDATE_CONTENT, string.Empty);
        Debuger.Log("==========异步加载Modules==========");
        PreLoadGlobalModule();
    }

    /// <summary>Instantiates the global module object from its template; the start-up goes on whatever the outcome.</summary>
    private void PreLoadGlobalModule()
    {
        Debuger.Log("PreLoadGlobalModule start");
        SDKManager.Instance.EventPreEvent(E_SDK_PreEvent.PRE_LOAD_GLOBAL_MODULE, string.Empty);
        _globalModuleHandle = AssetLoaders.Current.Instantiate(GlobalModuleTemplate.ToLowerInvariant());
        _globalModuleHandle.OnCompleted(_ => OnGlobalModuleLoaded());
    }

    private void OnGlobalModuleLoaded()
    {
        SDKManager.Instance.EventPreEvent(E_SDK_PreEvent.PRE_LOAD_GLOBAL_MODULE_FINISH, string.Empty);
        ScriptStartup.StartResources();
        PerLoadAddressable();
    }

    /// <summary>Asks for the first world page's assets, then loads the configuration and script texts, counted.</summary>
    private void PerLoadAddressable()
    {
        ShowProcessInfo(7, 1f, true);
        var resources = ResourceFormalManager.Instance;
        foreach (var path in PreloadedUiAssets)
        {
            resources.LoadResourceUniRefAsync<Template>(path, null);
        }

        foreach (var path in PreloadedMaterials)
        {
            resources.LoadResourceUniRefAsync<object>(path, null);
        }

        SDKManager.Instance.EventPreEvent(E_SDK_PreEvent.PER_LOAD_ADDRESSABLE, string.Empty);
        ScriptStartup.PreloadTexts((finished, total) =>
        {
            (CSConfigIndex, CSConfigCount) = (finished, total);
            ShowProcessInfo(8, finished / (float)total, false);
        }, OnTextsLoaded);
    }

    private void OnTextsLoaded()
    {
        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "配置加载完成 CSConfigIndex={0} CSConfigCount={1}", CSConfigIndex, CSConfigCount));
        ShaderVariantLoading.Instance.Init();
        SDKManager.Instance.EventPreEvent(E_SDK_PreEvent.PER_LOAD_ADDRESSABLE_FINISH, string.Empty);
        GameUpdateToLoadInit(InitScene);
    }

    /// <summary>
    /// Loads the first game scene in place of this one; the application root it carries takes over. The loading view
    /// ends its progress whatever the load's outcome.
    /// </summary>
    private void GameUpdateToLoadInit(string sceneName)
    {
        SDKManager.Instance.EventPreEvent(E_SDK_PreEvent.LOAD_SCENE_RESOURCE, string.Empty);
        ShowProcessInfo(9, NoProgress, false);
        try
        {
            Scenes.Load(sceneName);
        }
        finally
        {
            if (GameProcess is { IsDestroyed: false, SceneObject.IsDestroyed: false } view)
            {
                ShowProcessInfo(9, 1f, false);
                view.OnProcessEnd(false);
                isLoadingState = false;
            }

            SDKManager.Instance.EventPreEvent(E_SDK_PreEvent.LOAD_SCENE_RESOURCE_SUC, string.Empty);
            Debuger.LogWarning("场景 " + sceneName + " 加载完成");
        }
    }

    /// <summary>Reports to the SDK a start-up that is still loading after 5, 10, 15 and 20 seconds.</summary>
    private void StartPostLoaingEvent()
    {
        (float Delay, int Step)[] reports =
        [
            (5f, E_SDK_PreEvent.BEGIN_LOCAL_FILE_5), (10f, E_SDK_PreEvent.BEGIN_LOCAL_FILE_10),
            (15f, E_SDK_PreEvent.BEGIN_LOCAL_FILE_15), (20f, E_SDK_PreEvent.BEGIN_LOCAL_FILE_20),
        ];
        foreach (var (delay, step) in reports)
        {
            DelayInvokerOnTime(delay, PostSdkLoadingEvent, [step]);
        }
    }

    private void PostSdkLoadingEvent(object?[]? args)
    {
        if (isLoadingState && args is [int step, ..])
        {
            SDKManager.Instance.EventPreEvent(step, string.Empty);
        }
    }

    /// <summary>One delayed call of this component: it ends with the component (the first scene's load ends it).</summary>
    private void DelayInvokerOnTime(float delay, DelayFunction function, object?[]? args) =>
        StartRoutine(DelayedCall.After(delay, function, args, e => Debuger.LogError(DelayTag, e.Message + "\n" + e.StackTrace)));
}
