using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Render;
using Vexa.Client.Resources;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;
using VexaProject.Service.Lua;
using VexaProject.Service.SDK;

namespace Vexa.Client.App;

/// <summary>
/// The launch component of the first scene: starts the save, configuration and language services, picks the
/// machine quality tier, plays the logo video, waits for the platform SDK and then hands the loading view to the
/// update flow. A logo video that does not prepare or never reports its end is given up after its time, so the
/// start-up cannot stop at the logo.
/// </summary>
public sealed class GamePrepare : Component
{
    public const string LogoVideo = "Video/BranNikLogoH.mp4";
    public const string LogoVideoEnglish = "Video/BranNikLogoH_en.mp4";
    public const string LogoTexture = "Render/Brannik";

    private const string SettingFolder = "Setting";
    private const string SettingFile = "data";

    // Above the screen UI root, so a box covers the loading view; as the UI camera's canvas it stands in for.
    private const int BoxCanvasOrder = 12100;

    // Below the screen UI root, so the loading view covers the logo once it shows.
    private const int LogoCanvasOrder = 0;

    private const float AdviceSeconds = 3f;

    private static readonly string[] EmulatorProcessorNames = ["x86", "x86-64", "amd", "intel", "generic", "86"];
    private static readonly string[] PhoneProcessorNames = ["snapdragon", "apple", "mediatek", "exynos", "arm64"];

    private float _logoSeconds;
    private float _logoDeadline;
    private bool _logoOver;

    /// <summary>Seconds past the video's length that the launch waits for its end before going on without it.</summary>
    public static float LogoGraceSeconds { get; set; } = 2f;

    /// <summary>Seconds the launch waits for a logo video that has not prepared, whose length is so unknown.</summary>
    public static float LogoFallbackSeconds { get; set; } = 10f;

    public VideoPlayer? LogoMediaPlayer { get; set; }

    /// <summary>Shows the video's render texture.</summary>
    public RawImage? BrannikLogo { get; set; }

    /// <summary>The advice notice shown to Chinese-language players before the update flow starts.</summary>
    public CanvasGroup? AdviceTips { get; set; }

    public LoadingView? GameProcess { get; set; }

    public GameUpdate? GameUpdate { get; set; }

    /// <summary>The quality level picked at launch.</summary>
    public MachineQualityLevel GraphQualityLevel { get; private set; }

    /// <summary>Processor count times processor frequency in MHz; measured on phones only.</summary>
    public float CPU_SCORE { get; private set; }

    /// <summary>The emulator test's answer; false until a phone runs the test.</summary>
    public bool isEmulator { get; private set; }

    /// <summary>True once the update flow has the start-up.</summary>
    public bool IsHandedOver { get; private set; }

    /// <summary>Names of the launch steps that failed.</summary>
    public IReadOnlyList<string> FailedSteps { get; private set; } = [];

    protected override void OnCreate()
    {
        FailedSteps = BootSequence.Run(
        [
            new("LogCollect", () => { if (AppConfig.IsGM()) { LogCollect.Init(); } }),
            new("InitLog", InitLog),
            new("SaveManager", () => SaveManager.Instance.Init("Vexas/")),
            new("LocalDataManager", () => LocalDataManager.Instance.Init()),
            new("TutorialConfig", Tasks.Tutorial.TutorialDocuments.Plug),
            new("LanguageManager", () =>
            {
                GameApp.PlugLanguage();
                LanguageManager.Instance.Init();
            }),
            new("LogoVideo", SetUpLogoVideo),
            new("AdviceTips", HideAdvice),
            new("Hardware", GetHardward),
            new("LocalSettings", InitLocalSettingCache),
            new("Quality", SetQuality),
            new("UString", Text.UString.Initialize),
            new("LuaManager", StartScripts),
            new("LoadingView", FindLoadingView),
            new("Canvas", MakeBoxCanvas),
        ]);
    }

    /// <summary>Chooses the logo video by language and prepares it; the prepared video plays.</summary>
    protected override void OnStart()
    {
        _logoDeadline = LogoFallbackSeconds;
        if (LogoMediaPlayer is not { } player)
        {
            return;
        }

        player.Source = VideoSource.Url;
        player.Url = Fire.Utils.GetVideoPath(LogoVideoName(LanguageManager.Instance.CurLanguageType));
        player.Prepare();
    }

    // The video's end is awaited in real time; past the bound the launch goes on without it, once.
    protected override void OnUpdate()
    {
        if (_logoOver)
        {
            return;
        }

        _logoSeconds += GameTime.UnscaledDeltaTime;
        if (_logoSeconds < _logoDeadline)
        {
            return;
        }

        Debuger.LogWarning($"The logo video did not end within {_logoDeadline:0.##} s; the start-up goes on without it");
        LogoMediaPlayer?.Stop();
        LogoVideoPlayOver();
    }

    protected override void OnDestroy()
    {
        if (LogoMediaPlayer is { } player)
        {
            player.loopPointReached -= OnLogoVideoEnd;
            player.prepareCompleted -= OnLogoVideoPrepared;
        }
    }

    /// <summary>The logo has ended: go on once the SDK is ready (never, when its initialisation fails). Runs once.</summary>
    public void LogoVideoPlayOver()
    {
        if (_logoOver)
        {
            return;
        }

        _logoOver = true;
        SDKManager.Instance.SetOnSdkInit(PrepareToUpdate);
    }

    public bool IsRunningOnEmulator() => isEmulator;

    /// <summary>
    /// The emulator test over the processor type the system reports: any of the desktop processor names marks an
    /// emulator, and any of the phone processor names clears the mark again, so the second list wins.
    /// </summary>
    public static bool IsEmulatorProcessor(string processorType)
    {
        string type = processorType.ToLowerInvariant();
        bool emulator = false;
        foreach (var name in EmulatorProcessorNames)
        {
            emulator |= type.Contains(name, StringComparison.Ordinal);
        }

        foreach (var name in PhoneProcessorNames)
        {
            emulator &= !type.Contains(name, StringComparison.Ordinal);
        }

        return emulator;
    }

    /// <summary>A phone's level by its processor score: the top level from a threshold that depends on the maker.</summary>
    public static MachineQualityLevel LevelForProcessorScore(float score, string deviceName)
    {
        float threshold = deviceName.Contains("Mi", StringComparison.Ordinal) ? 52800f
            : deviceName.Contains("HUAWEI", StringComparison.Ordinal) || deviceName.Contains("HONOR", StringComparison.Ordinal) ? 23120f
            : 25280f;
        return score >= threshold ? MachineQualityLevel.TopLevel : MachineQualityLevel.MiddleLevel;
    }

    /// <summary>The logger's switches: all on for developers (saving apart), all off otherwise; warnings and errors go to the standard output.</summary>
    private static void InitLog()
    {
        bool developer = AppConfig.IsDev();
        Debuger.EnableLog = developer;
        Debuger.EnableTime = developer;
        Debuger.EnableStack = developer;
        Debuger.EnableSave = false;
        Debuger.UsePlatformLog = false;
        Debuger.LogFileDir = AppInfo.PersistentDataPath;
    }

    /// <summary>The level by platform: the top one on Windows, by the processor on phones, the lower one elsewhere.</summary>
    private void GetHardward()
    {
        GraphQualityLevel = AppInfo.Platform switch
        {
            RuntimePlatform.WindowsPlayer or RuntimePlatform.WindowsEditor => MachineQualityLevel.TopLevel,
            RuntimePlatform.Android or RuntimePlatform.IPhonePlayer => ProbePhone(),
            _ => MachineQualityLevel.LowerLevel,
        };
        Debuger.Log("Graph quality level set to: " + (int)GraphQualityLevel);
    }

    private MachineQualityLevel ProbePhone()
    {
        string processorType = DeviceInfo.ProcessorType;
        isEmulator = IsEmulatorProcessor(processorType);
        GameConfig.isEmulator = isEmulator;
        Debuger.LogError("111111111processorType:" + processorType);
        Debuger.LogError("111111111isEmulator:" + isEmulator);
        return SetGraphQualityLevelForMobile();
    }

    private MachineQualityLevel SetGraphQualityLevelForMobile()
    {
        CPU_SCORE = DeviceInfo.ProcessorCount * DeviceInfo.ProcessorFrequency;
        return LevelForProcessorScore(CPU_SCORE, DeviceInfo.Name);
    }

    /// <summary>
    /// The logo's picture, made full-screen on a canvas of its own when the scene has none, and its player beside it:
    /// the video's end and its preparation are heard, and the render texture, cleared to transparent black, is the
    /// player's target and the picture's texture.
    /// </summary>
    private void SetUpLogoVideo()
    {
        BrannikLogo ??= MakeLogoPicture();
        LogoMediaPlayer ??= BrannikLogo.SceneObject.AddComponent<VideoPlayer>();
        LogoMediaPlayer.loopPointReached += OnLogoVideoEnd;
        if (BuiltInRenderTexture.Load(LogoTexture) is { } texture)
        {
            var previous = RenderTexture.Active;
            RenderTexture.Active = texture;
            GL.Clear(new Color32(0, 0, 0, 0));
            RenderTexture.Active = previous;
            LogoMediaPlayer.TargetTexture = texture;
            BrannikLogo.RenderTexture = texture;
        }

        LogoMediaPlayer.prepareCompleted += OnLogoVideoPrepared;
    }

    private static RawImage MakeLogoPicture()
    {
        var canvas = new SceneObject("Logo");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>().SortingOrder = LogoCanvasOrder;
        canvas.AddComponent<CanvasScaler>().MatchMode = CanvasScaler.ScreenMatchMode.Expand;
        var picture = new SceneObject("BrannikLogo");
        picture.Transform.SetParent(canvas.Transform, keepWorld: false);
        picture.AddComponent<RectTransform>().StretchToParent();
        var image = picture.AddComponent<RawImage>();
        image.RaycastTarget = false;
        return image;
    }

    private void OnLogoVideoPrepared(VideoPlayer player)
    {
        Debuger.Log("视频 准备好了，开始播放");
        player.Play();
        _logoDeadline = _logoSeconds + player.Length + LogoGraceSeconds;
    }

    private void OnLogoVideoEnd(VideoPlayer _) => LogoVideoPlayOver();

    // The English video for English players, the Chinese one for every other language.
    private static string LogoVideoName(LanguageType language) => language == LanguageType.English ? LogoVideoEnglish : LogoVideo;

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

    /// <summary>The saved settings replace the probed level and the super-resolution values where they exist.</summary>
    private void InitLocalSettingCache()
    {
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
    }

    private void SetQuality()
    {
        QualitySettings.RenderPipeline ??= GameRenderPipeline.Create();
        CheckQuality();
        UniRenderPipline.Instance.SetSGSRRenderPassFeature(GameConfig.UseSGSR);
    }

    private void CheckQuality()
    {
        GameConfig.MachineQualityLevel = GraphQualityLevel;
        GameConfig.InitQualityLevel = GraphQualityLevel;
    }

    private void PrepareToUpdate()
    {
        Debuger.LogWarning("上报手机型号" + DeviceReport.Describe());
        Debuger.Log("1.logo播放视频 -- 结束");
        if (LanguageManager.Instance.CurLanguageType == LanguageType.Chinese)
        {
            PlayAdvice();
            return;
        }

        DelayInvoker.UnscaledDelayInvoke(0.1f, _ => CheckGameUpdate());
    }

    /// <summary>Shows the advice notice for three seconds of real time, then goes on to the update flow.</summary>
    public void PlayAdvice()
    {
        Debuger.Log("2.播放八字 -- 开始");
        if (AdviceTips is { } advice)
        {
            advice.Alpha = 1f;
        }

        DelayInvoker.UnscaledDelayInvoke(AdviceSeconds, _ => CloseAdvice());
    }

    public void CloseAdvice()
    {
        Debuger.Log("2.播放八字 -- 结束");
        HideAdvice();
        CheckGameUpdate();
    }

    /// <summary>The advice notice, made over the logo when the scene has none, starts hidden.</summary>
    private void HideAdvice()
    {
        AdviceTips ??= AdviceNotice.Create(BrannikLogo?.SceneObject.Transform.Parent);
        AdviceTips.Alpha = 0f;
    }

    private void CheckGameUpdate()
    {
        Debuger.Log("4.游戏更新，切换场景");
        IsHandedOver = true;
        GameProcess?.SceneObject.SetActive(true);
        (GameUpdate ?? SceneObject.AddComponent<GameUpdate>()).CheckUpdate(GameProcess);
    }
}
