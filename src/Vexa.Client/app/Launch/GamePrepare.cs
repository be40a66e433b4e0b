using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Render;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;
using VexaProject.Service.Lua;
using VexaProject.Service.SDK;

namespace Vexa.Client.App;

/// <summary>
/// The launch component of the first scene: starts the save, configuration and language services, picks the
/// machine quality tier, shows the logo, waits for the platform SDK and then hands the loading view to the update
/// flow. The logo is shown for <see cref="LogoSeconds"/>; it has no video that could fail to end.
/// </summary>
public sealed class GamePrepare : Component
{
    private const string SettingFolder = "Setting";
    private const string SettingFile = "data";

    // Above the screen UI root, so a box covers the loading view.
    private const int BoxCanvasOrder = 100;

    /// <summary>How long the logo shows before the start-up goes on.</summary>
    public static float LogoSeconds { get; set; } = 1f;

    public LoadingView? GameProcess { get; set; }

    public GameUpdate? GameUpdate { get; set; }

    /// <summary>The quality level picked at launch.</summary>
    public MachineQualityLevel GraphQualityLevel { get; private set; }

    /// <summary>True once the update flow has the start-up.</summary>
    public bool IsHandedOver { get; private set; }

    /// <summary>Names of the launch steps that failed.</summary>
    public IReadOnlyList<string> FailedSteps { get; private set; } = [];

    protected override void OnCreate()
    {
        FailedSteps = BootSequence.Run(
        [
            new("LogCollect", () => { if (AppConfig.IsGM()) { LogCollect.Init(); } }),
            new("SaveManager", () => SaveManager.Instance.Init("Vexas/")),
            new("LocalDataManager", () => LocalDataManager.Instance.Init()),
            new("LanguageManager", () => LanguageManager.Instance.Init()),
            new("Quality", SetQuality),
            new("LuaManager", StartScripts),
            new("LoadingView", FindLoadingView),
            new("Canvas", MakeBoxCanvas),
        ]);
        DelayInvoker.UnscaledDelayInvoke(LogoSeconds, _ => LogoVideoPlayOver());
    }

    /// <summary>The logo has ended: go on once the SDK is ready (never, when its initialisation fails).</summary>
    public void LogoVideoPlayOver() => SDKManager.Instance.SetOnSdkInit(PrepareToUpdate);

    /// <summary>The level by platform: 0 on Windows, 2 on the other desktops.</summary>
    public static MachineQualityLevel ProbeLevel() =>
        OperatingSystem.IsWindows() ? MachineQualityLevel.TopLevel : MachineQualityLevel.LowerLevel;

    /// <summary>The script service's first stage; script modules come from it from now on.</summary>
    private static void StartScripts()
    {
        LuaManager.Instance.Init();
        ModuleManager.Instance.ScriptHost = LuaManager.Instance;
    }

    /// <summary>The first scene's loading view: the one of the UI roots, which are made here when absent.</summary>
    private void FindLoadingView()
    {
        UISceneRoots.Create();
        GameProcess ??= UIManager.Instance.GetLoadingView();
    }

    /// <summary>The canvas the start-up's boxes show on, over the loading view; kept when one is there already.</summary>
    private static void MakeBoxCanvas()
    {
        if (SceneObject.Find(UIAPI.SystemCanvasName) is not null)
        {
            return;
        }

        var canvas = new SceneObject(UIAPI.SystemCanvasName);
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>().SortingOrder = BoxCanvasOrder;
        canvas.AddComponent<CanvasScaler>().MatchMode = CanvasScaler.ScreenMatchMode.Expand;
        canvas.AddComponent<GraphicRaycaster>();
    }

    private void SetQuality()
    {
        QualitySettings.RenderPipeline ??= GameRenderPipeline.Create();
        GraphQualityLevel = ProbeLevel();
        Debuger.Log("Graph quality level set to: " + (int)GraphQualityLevel);
        var save = SaveManager.Instance;
        if (save.KeyExists(GameConfig.SETTING_GRAPH, SettingFolder, SettingFile))
        {
            GraphQualityLevel = (MachineQualityLevel)save.Load<int>(GameConfig.SETTING_GRAPH, SettingFolder, SettingFile);
        }

        if (save.KeyExists(GameConfig.SETTING_SGSR, SettingFolder, SettingFile))
        {
            GameConfig.UseSGSR = save.Load<bool>(GameConfig.SETTING_SGSR, SettingFolder, SettingFile);
        }

        if (save.KeyExists(GameConfig.SETTING_SGSR_EdgeSharpness, SettingFolder, SettingFile))
        {
            GameConfig.SGSR_EdgeSharpness = save.Load<float>(GameConfig.SETTING_SGSR_EdgeSharpness, SettingFolder, SettingFile);
        }

        GameConfig.MachineQualityLevel = GraphQualityLevel;
        GameConfig.InitQualityLevel = GraphQualityLevel;
    }

    private void PrepareToUpdate()
    {
        Debuger.Log("1.logo播放视频 -- 结束");
        if (LanguageManager.Instance.CurLanguageType == LanguageType.Chinese)
        {
            Debuger.Log("2.播放八字 -- 开始");
            DelayInvoker.UnscaledDelayInvoke(3f, _ =>
            {
                Debuger.Log("2.播放八字 -- 结束");
                CheckGameUpdate();
            });
            return;
        }

        DelayInvoker.UnscaledDelayInvoke(0.1f, _ => CheckGameUpdate());
    }

    private void CheckGameUpdate()
    {
        Debuger.Log("4.游戏更新，切换场景");
        IsHandedOver = true;
        GameProcess?.SceneObject.SetActive(true);
        (GameUpdate ?? SceneObject.AddComponent<GameUpdate>()).CheckUpdate(GameProcess);
    }
}
