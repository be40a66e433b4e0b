using KeldorSDK;
using SGF;
using SGF.UI.Framework;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Render;
using Vexa.Client.Resources;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Client.Tasks;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Game.Skill;
using VexaProject.Module;
using VexaProject.Service.AtlasManager;
using VexaProject.Service.LocalCache;
using VexaProject.Service.LocalDynamic;
using VexaProject.Service.Lua;
using VexaProject.Service.Preload;
using VexaProject.Service.RedPoint;
using VexaProject.Service.Time;
using VexaProject.Service.User;

namespace Vexa.Client.App;

/// <summary>
/// The application root of the scene "Init": brings up, once and in a fixed order, the engine settings, the
/// services and the business modules, then shows the login module. It lives for the whole process, restarts the
/// server-time requests on resume and closes the connections at quit.
/// </summary>
[TemplateComponent]
public sealed class AppMain : MonoSingletonEx<AppMain>, ILoadingQuality, ICardSceneQuality, IGraphSettingTiers
{
    private const string Tag = "AppMain";

    // The engine loop the boot ran on: the game runs one, so the boot runs once.
    private static EngineLoop? _bootedOn;

    public E_SceneType CurrentSceneType { get; private set; }

    /// <summary>The engine quality-level index of the current tier.</summary>
    public int PRIQuality_Index { get; private set; }

    /// <summary>The device draws through Vulkan: the tiers then resize the dynamic-resolution buffers instead of the render scale.</summary>
    public bool isVulken { get; private set; }

    /// <summary>The screen's DPI, read at boot; the topest tier scales by it.</summary>
    public float ScreenDPICache { get; private set; }

    /// <summary>The render pipeline of the active quality level, taken at boot; null when the level has none.</summary>
    public RenderPipelineAsset? PipelineAsset { get; private set; }

    private ScriptableRendererFeature? _featureOutline;
    private OmbrixDownScaleRenderer? _featureDS;

    private const int OutlineRendererIndex = 1;
    private const int LoadingEngineQualityLevel = 4;

    /// <summary>The boot step that failed and ended the boot, the later steps not run; empty when every step ran.</summary>
    public IReadOnlyList<string> FailedSteps { get; private set; } = [];

    /// <summary>The root when one exists; asking makes none (the login and scene code runs without a root in some tests).</summary>
    public static AppMain? Live => HasLiveInstance ? m_instance : null;

    /// <summary>The business modules created at boot, by id, in creation order (the tutorial only outside editor mode).</summary>
    public static IReadOnlyList<ModuleDef.Name> BootModules(bool isEditorMode) =>
        isEditorMode ? AllBootModules.Where(name => name != ModuleDef.Name.TutorialModule).ToArray() : AllBootModules;

    /// <summary>The boot: runs once per engine loop, however many times it is asked (a second root changes nothing).</summary>
    protected override void Init()
    {
        if (_bootedOn is not null && _bootedOn == EngineLoop.Current)
        {
            return;
        }

        _bootedOn = EngineLoop.Current;
        RunPresentation.CreateEffect = Vexa.Client.Views.TypeEffectFactory.Create;
        // The skill model's documents sit above the resource layer, so their kinds reach its text cache from here.
        VexaProject.Service.Resource.ResourceFormalManager.Instance.TextCache.BattleConfigKinds = SkillEditor.SkillDocumentKinds.All;
        // Likewise the editor's sound index, from which a damage entry picks its hit sound.
        SkillEditor.SkillSounds.Paths = SkillEditor.SkillEditorUtils.GetSounds;
        SkillEditor.SkillSounds.EventOf = SkillEditor.SkillEditorUtils.GetEventID;
        var steps = new List<BootStep>
        {
            new("PipelineAsset", () => PipelineAsset = QualitySettings.RenderPipeline),
            new("ScreenSleep", () => ScreenSleep.SleepTimeout = ScreenSleep.NeverSleep),
            new("MainThreadDispatcher", () => KeldorSDKMainThreadDispatcher.Instance()),
            new("ModuleDef", ModuleDef.Init),
            new("DriverPlatform", CheckDriverPlatformRenderType),
            new("EngineSetting", InitEngineSetting),
            new("AppSetting", () => APPHelper.Instance.InitAPPHelper()),
        };
        steps.AddRange(ServiceSteps());
        // The frame-rate meter rides on the root, which lives for the process; logs and reports read its rate.
        steps.Add(new("ShowFps", () => SceneObject.AddComponent<ShowFps>()));
        steps.AddRange(BootModules(EditorModeTest.EditorMode.IsEditorMode).Select(ModuleStep));
        steps.Add(new("GM", InitHelper));
        steps.Add(new("Tweening", () => Tweening.SetCapacity(300, 50)));
        steps.Add(new("TravelToScene", () => TravelToScene(E_SceneType.GameEnter_Login, true)));
        FailedSteps = BootSequence.RunUntilFailure(steps) is { } failed ? [failed] : [];
    }

    /// <summary>The process-wide services' one initialisation each, in start-up order.</summary>
    public static IReadOnlyList<BootStep> ServiceSteps() =>
    [
        new("ModuleManager", () => ModuleManager.Instance.Init("VexaProject.Module")),
        new("MsgRetManager", () => MsgRetManager.Instance.Init()),
        new("FixMessageManager", () => FixMessageManager.Instance.Init()),
        new("Client2ThirdMsgManager", () => Client2ThirdMsgManager.Instance.Init()),
        new("NetworkManager", () => NetworkManager.Instance.Init()),
        new("UIManager", InitUIManager),
        new("UIQueueManager", () => UIQueueManager.Instance.Init()),
        new("RenderManager", () => RenderManager.Instance.Init()),
        new("UserManager", () => UserManager.Instance.Init()),
        new("LuaManager", () => LuaManager.Instance.OnPostInit()),
        new("PreLoading", InitPreLoading),
        new("TimeManager", () => TimeManager.Instance.Init()),
        new("LocalCache", LocalCache.Init),
        new("LocalCacheManager", () => LocalCacheManager.Instance.Init()),
        new("GameManager", () => GameManager.Instance.Init()),
        new("BusinessManager", () => BusinessManager.Instance.Init()),
        new("SlotManager", () => SlotManager.Instance.Init()),
        new("CameraManager", () => { CameraManager.Instance.Init(); WorldCameraRoot.Create(); }),
        new("InputManager", () => InputManager.Instance.Init()),
        new("FindPathManager", () => FindPathManager.Instance.Init()),
        new("AtlasManager", () => AtlasManager.Instance.Init()),
        new("DisplayProcessDispenser", InitTips),
        new("SoundManager", () => SoundManager.Instance.Init()),
        new("VexaScenesManager", () => VexaScenesManager.Instance.Init()),
        new("TriggerEntityManager", () => TriggerEntityManager.Instance.Init(EnvironmentRoot.Instance.RemoteDynamicRoot)),
        new("LocalFxManager", () => LocalFxManager.Instance.Init(EnvironmentRoot.Instance.LocalDynamicRoot)),
        new("GlobalFunctionManager", InitGlobalFunctions),
        new("CameraShakeManager", () => CameraShakeManager.Instance.Init()),
        new("ServerServiceManager", () => ServerServiceManager.Instance.Init()),
        new("PartnerManager", () => PartnerManager.Instance.Init()),
        new("UniRenderPipline", () => UniRenderPipline.Instance.Init()),
        new("TimelineManager", () => TimelineManager.Instance.Init()),
        new("ClientNpcManager", () => ClientNpcManager.Instance.Init()),
        new("BattleManager", () => BattleManager.Instance.Init()),
        new("FightPowerManager", () => FightPowerManager.Instance.Init()),
        new("SkillEffectManager", () => SkillEffectManager.Instance.Init()),
        new("WorldItemChecker", () => WorldItemChecker.Instance.Init()),
        new("DynamicRenderQueueManager", InitRenderQueues),
        new("RedPointManager", () => RedPointManager.Instance.Init()),
        new("SystemOpenManager", () => SystemOpenManager.Instance.Init()),
        new("MutiScenesMergeManager", () => MutiScenesMergeManager.Instance.Init()),
        new("LogReport", InitLogReport),
    ];

    /// <summary>Shows the login module on the first travel and records the stage.</summary>
    public void TravelToScene(E_SceneType stage, bool first)
    {
        if (first)
        {
            ModuleManager.Instance.ShowModule(ModuleDef.Name.LoginModule, null);
        }

        CurrentSceneType = stage;
        Debuger.Log("已经进入：【" + stage + "】流程");
    }

    public void AppQuit() => QuitRequest.Request();

    /// <summary>An Android emulator: its graphics driver names no vendor.</summary>
    public static bool IsPlayOnAndroidEmulator() =>
        AppInfo.Platform == RuntimePlatform.Android && DeviceInfo.GraphicsDeviceVendorId == 0;

    protected override void OnPause(bool paused)
    {
        if (!paused)
        {
            TimeManager.Instance.RegReqServerTime();
        }
    }

    protected override void OnQuit()
    {
        (ModuleManager.Instance.GetModule(ModuleDef.Name.VexaWorldModule) as VexaWorldModule)?.GetGame()?.GameExit();

        Debuger.LogError("已经进入：游戏退出流程");
        NetworkManager.Instance.Close();
        LocalCacheManager.FinishSaves();
        base.OnQuit();
    }

    private static BootStep ModuleStep(ModuleDef.Name name) =>
        new(name.ToString(), () => ModuleManager.Instance.CreateModule(name, null));

    /// <summary>The tip dispenser starts with the UI's tips as its display.</summary>
    private static void InitTips()
    {
        DisplayProcessDispenser.Instance.Init();
        VexaProject.UI.Common.SystemTipsShower.Instance.Init();
    }

    /// <summary>The role preloader starts and joins the scene service's loads.</summary>
    private static void InitPreLoading()
    {
        PreLoading.Instance.Init();
        VexaScenesManager.Instance.Preloader = PreLoading.Instance;
    }

    /// <summary>
    /// The render-queue service finds the world camera through the camera service, which starts before it; scene
    /// events hear the input service's virtual keys and read the camera service's follow distance.
    /// </summary>
    private static void InitRenderQueues()
    {
        DynamicRenderQueueManager.Instance.WorldCameraLookup = () => CameraManager.Instance.GetCamera(E_CameraType.VexaWorldCam)?.Camera;
        DynamicRenderQueueManager.Instance.Init();
        SceneEventHooks.SubscribeVirtualKeys = listener => InputManager.Instance.OnVirtualInput += listener;
        SceneEventHooks.UnsubscribeVirtualKeys = listener => InputManager.Instance.OnVirtualInput -= listener;
        SceneEventHooks.PlayerCameraDistance = () => CameraManager.CurDistance;
    }

    private static void InitLogReport()
    {
        LogModule.LogReport.Sources = new AppLogReportSources();
        LogModule.LogReport.Instance.Init();
        LogModule.LogReportSource.Attach();
    }

    // The effect handlers and condition kinds belong to the subsystems above the services; they plug in first. The map
    // triggers then run their conditions and effects through the service, and the player-data facade reaches the modules.
    private static void InitGlobalFunctions()
    {
        GlobalFunctionManager.EffectHandlers = FunctionEffects.Register;
        GlobalFunctionManager.ConditionKinds = Vexa.Client.Tasks.Task.ConditionKinds.Instance;
        GlobalFunctionManager.Instance.Init();
        Maps.TriggerServices.Current = MapTriggerServices.Instance;
        BusinessManager.Neighbours = BusinessNeighbours.Instance;
    }

    private static void InitUIManager()
    {
        UI.UIModelDisplay.PreviewOf = model => model.GetComponent<RoleViewDisplay>() ?? model.AddComponent<RoleViewDisplay>();
        UI.UIBulkCloser.ClearClientTasks = TaskHelper.ClearTask;
        InputConditions.CombatControlHeld = UI.GameInput.GetIsTouchDown;
        UI.UIManager.Instance.Init("UI/");
        UI.UIManager.MainPage = "Login/Template/UILoginPage";
        UI.UIManager.MainScene = "MainTown";
    }

    private void CheckDriverPlatformRenderType()
    {
        isVulken = DeviceInfo.GraphicsDeviceType == GraphicsDeviceType.Vulkan;
        // Straight to the engine's log, whatever the game logger's switches say: which graphics API runs is always worth knowing.
        Debuger.Internal_Log((isVulken ? "Vulkan API enabled for: " : "Vulkan API not enabled for: ") + (isVulken ? "True" : "False"));
    }

    private void InitEngineSetting()
    {
        ScreenDPICache = Screen.Dpi;
        QualitySettings.StreamingMipmapsActive = true;
        GraphicsSettings.UseScriptableRenderPipelineBatching = true;
        QualitySettings.MaximumLODLevel = 0;
        GameConfig.AllowDynamicResolution = true;
        SetQualityLevel(GameConfig.MachineQualityLevel);
        QualitySettings.StreamingMipmapsDiscardUnusedMips = false;
        LoadingView.Quality = this;
        MutiScenesMergeManager.Quality = this;
        SettingGraphParam.Tiers = this;
    }

    private static void InitHelper()
    {
        if (AppConfig.IsDev())
        {
            _ = Vexa.Client.DevTools.GMCommand.Instance;
        }
        if (AppConfig.IsGM())
        {
            GMManager.Instance.Init();
        }
        EditorModeTest.LocalServerWiring.Start();
    }

    /// <summary>Applies the tier of <paramref name="level"/>; a level outside the five only sets full-size textures.</summary>
    public void SetQualityLevel(MachineQualityLevel level)
    {
        switch (level)
        {
            case MachineQualityLevel.TopLevel:
                UseHighLevelSetting();
                break;
            case MachineQualityLevel.MiddleLevel:
                UseMiddleLevelSetting();
                break;
            case MachineQualityLevel.LowerLevel:
                UseLowLevelSetting();
                break;
            case MachineQualityLevel.LowestLevel:
                UseLowestLevelSetting();
                break;
            case MachineQualityLevel.TopestLevel:
                UseHighHighHighLevelSetting();
                break;
            default:
                QualitySettings.GlobalTextureMipmapLimit = 0;
                break;
        }
    }

    public void UseHighHighHighLevelSetting() => ApplyTier(QualityTier.Topest);

    public void UseHighLevelSetting() => ApplyTier(QualityTier.Top);

    public void UseMiddleLevelSetting() => ApplyTier(QualityTier.Middle);

    public void UseLowLevelSetting() => ApplyTier(QualityTier.Lower);

    public void UseLowestLevelSetting() => ApplyTier(QualityTier.Lowest);

    /// <summary>Sets the edge smoothing of the world, the UI and the special camera, in that order, and whether they may multisample.</summary>
    public void SettingCameraAA(bool msaa, AntialiasingMode mode, AntialiasingQuality quality)
    {
        foreach (var type in AntialiasedCameras)
        {
            if (CameraManager.Instance.GetCamera(type)?.Camera is { } camera)
            {
                camera.Antialiasing = mode;
                camera.AntialiasingQuality = quality;
                camera.AllowMsaa = msaa;
            }
        }
    }

    /// <summary>The graphics window's smoothing by level; a custom level changes nothing.</summary>
    public void SettingCameraAAByType(bool isOpen, GraphLevelEnum level)
    {
        switch (level)
        {
            case GraphLevelEnum.None or GraphLevelEnum.Lowest or GraphLevelEnum.Low:
                SettingCameraAA(false, AntialiasingMode.None, AntialiasingQuality.Low);
                break;
            case GraphLevelEnum.Middle:
                SettingCameraAA(false, AntialiasingMode.FastApproximateAntialiasing, AntialiasingQuality.Medium);
                break;
            case GraphLevelEnum.High:
                SettingCameraAA(false, AntialiasingMode.FastApproximateAntialiasing, AntialiasingQuality.High);
                break;
        }
    }

    /// <summary>While a loading screen loads: the engine's highest preset and background loading in a hurry.</summary>
    public void LoadingQualitySetting()
    {
        QualitySettings.SetQualityLevel(LoadingEngineQualityLevel);
        QualitySettings.BackgroundLoadingPriority = LoadingThreadPriority.High;
    }

    /// <summary>After a loading screen: the current tier's engine preset and background loading at its normal pace.</summary>
    public void RefQualitySetting()
    {
        QualitySettings.SetQualityLevel(PRIQuality_Index);
        QualitySettings.BackgroundLoadingPriority = LoadingThreadPriority.Normal;
    }

    /// <summary>Hiding outlines empties the outline budget; showing them leaves it to the tier.</summary>
    public void IsShowOutline(bool show)
    {
        if (!show)
        {
            DynamicRenderQueueManager.Instance.MAT_OVER_SCORE = 0;
        }
    }

    public void SetOnlyMainPlayerShowFX(bool only) => LocalFxManager.Instance.OnlyShowMainPlayerFX = only;

    private static readonly E_CameraType[] AntialiasedCameras = [E_CameraType.VexaWorldCam, E_CameraType.UICam, E_CameraType.SpecialCam];

    private void ApplyTier(QualityTier tier)
    {
        GraphicsSettings.UseScriptableRenderPipelineBatching = true;
        QualitySettings.GlobalTextureMipmapLimit = tier.TextureMipLimit;
        GameConfig.QualityForCameraClipNeighbor = tier.ClipNeighbor;
        QualitySettings.MaximumLODLevel = tier.LodLimit;
        QualitySettings.LodBias = tier.LodBias;
        QualitySettings.ResolutionScalingFixedDPIFactor = tier.FixedDpiFactor ?? ScreenDPICache;
        if (isVulken)
        {
            ScalableBufferManager.ResizeBuffers(tier.ResolutionFactor, tier.ResolutionFactor);
        }
        else if (PipelineAsset is { } pipeline)
        {
            pipeline.RenderScale = tier.ResolutionFactor;
        }

        Shader.GlobalMaximumLOD = tier.ShaderLod;
        if (CameraManager.Instance.GetCamera(E_CameraType.VexaWorldCam)?.Camera is { } world)
        {
            world.RenderPostProcessing = tier.WorldPostProcessing;
        }

        QualitySettings.TargetFrameRate = tier.FrameRate;
        QualitySettings.VSyncCount = tier.VSyncCount;
        DynamicRenderQueueManager.Instance.MAT_OVER_SCORE = tier.OutlineBudget;
        SetOutline(tier.Outline);
        if (PipelineAsset is { } asset)
        {
            asset.SupportsSoftShadows = tier.SoftShadows;
        }

        SetDownScaleRendererRF(tier.DownScale, tier.TransparentDownScale);
        GameManager.Instance.MapRootHelper?.RefleshVolume();
        SettingCameraAA(false, tier.Antialiasing, tier.AntialiasingQuality);
        LocalFxManager.Instance.MaxFxCount = tier.EffectLimit;
        CustomShadowPerformanceAdepter.SetDynamicLayer(tier.DynamicShadowMap ? 1 : 0);
        PRIQuality_Index = tier.EngineLevel;
        QualitySettings.SetQualityLevel(tier.EngineLevel);
        QualitySettings.BackgroundLoadingPriority = LoadingThreadPriority.Normal;
    }

    private void SetOutline(bool active)
    {
        if (Camera.Main is null)
        {
            return;
        }

        _featureOutline ??= TierFeatures()?.FirstOrDefault(feature => feature.Name == OutlineRenderPassFeature.FeatureName);
        _featureOutline?.SetActive(active);
    }

    private void SetDownScaleRendererRF(float opaque, float transparent)
    {
        if (Camera.Main is null)
        {
            return;
        }

        _featureDS ??= TierFeatures()?.FirstOrDefault(feature => feature.GetType() == typeof(OmbrixDownScaleRenderer)) as OmbrixDownScaleRenderer;
        if (_featureDS is { } feature)
        {
            feature.SetActive(true);
            feature.DownScale = opaque;
            feature.TransparentDownScale = transparent;
        }
    }

    /// <summary>The features of the active pipeline's renderer that carries the outline and down-scale passes.</summary>
    private static List<ScriptableRendererFeature>? TierFeatures()
    {
        var pipeline = QualitySettings.RenderPipeline ?? GraphicsSettings.DefaultRenderPipeline;
        return pipeline is { RendererDataList.Count: > OutlineRendererIndex } ? pipeline.RendererDataList[OutlineRendererIndex].RendererFeatures : null;
    }

    // The loot module is made here too: nothing else in the game makes it, and the drops sent to it would otherwise
    // be held for it without end and never shown.
    private static readonly ModuleDef.Name[] AllBootModules =
    [
        ModuleDef.Name.LoginModule, ModuleDef.Name.TutorialModule, ModuleDef.Name.TriggerModule, ModuleDef.Name.InterActionModule,
        ModuleDef.Name.AmuletModule, ModuleDef.Name.InscriptionModule, ModuleDef.Name.AvgLuaModule, ModuleDef.Name.DropControllerModule,
        ModuleDef.Name.RewardsPopModule, ModuleDef.Name.ItemResolveModule, ModuleDef.Name.ItemControllerModule, ModuleDef.Name.BagModule,
        ModuleDef.Name.ItemTipsModule, ModuleDef.Name.FuncTipsModule, ModuleDef.Name.ItemUseModule, ModuleDef.Name.ItemBuyModule,
        ModuleDef.Name.DropInfoListModule, ModuleDef.Name.QuickEquipModule, ModuleDef.Name.ObjectInteractiveModule, ModuleDef.Name.LootControllerModule,
        ModuleDef.Name.WantedModule,
        ModuleDef.Name.TaskModule, ModuleDef.Name.SecretAreaModule, ModuleDef.Name.PersonalTowerModule, ModuleDef.Name.EquipModule,
        ModuleDef.Name.BattleTeamModule, ModuleDef.Name.EctypeModule, ModuleDef.Name.MedicineModule, ModuleDef.Name.EquipSlotControllerModule,
        ModuleDef.Name.EquipUpgradeModule, ModuleDef.Name.SkillWindowModule, ModuleDef.Name.PlayerLocalCache, ModuleDef.Name.ChatModule,
        ModuleDef.Name.FriendModule, ModuleDef.Name.AdventureLevelModule, ModuleDef.Name.WorldMapModule, ModuleDef.Name.ShopModule,
        ModuleDef.Name.RunHorseModule, ModuleDef.Name.GamePlayChoiceModule, ModuleDef.Name.EctypeEntranceModule, ModuleDef.Name.EctypeBagModule,
        ModuleDef.Name.EctypePopModule, ModuleDef.Name.EctypeSettleModule, ModuleDef.Name.RayCheckModule, ModuleDef.Name.RingTaskModule,
        ModuleDef.Name.MailModule, ModuleDef.Name.RechargeModule, ModuleDef.Name.GuildModule, ModuleDef.Name.TeamModule,
        ModuleDef.Name.DailyTeamModule, ModuleDef.Name.TreasureModule, ModuleDef.Name.DrawCardModule, ModuleDef.Name.EventModule,
        ModuleDef.Name.EventBossRankModule, ModuleDef.Name.AfternoonGveModule, ModuleDef.Name.ExchangeModule, ModuleDef.Name.TalentModule,
        ModuleDef.Name.SelectorModule, ModuleDef.Name.BankModule, ModuleDef.Name.SystemOpenTipsModule, ModuleDef.Name.PvpModule,
        ModuleDef.Name.ArenaModule, ModuleDef.Name.WildBossModule, ModuleDef.Name.AnnouncementModule, ModuleDef.Name.CommercializationModule,
        ModuleDef.Name.DonateModule, ModuleDef.Name.LivingSkillsModule, ModuleDef.Name.ActivityModule, ModuleDef.Name.DailyActModule,
        ModuleDef.Name.WorldLineModule, ModuleDef.Name.GamePlayCalendarModule, ModuleDef.Name.FightPowerModule, ModuleDef.Name.OnlineRewardModule,
        ModuleDef.Name.PartyTimeModule, ModuleDef.Name.PlayerPreviewModule, ModuleDef.Name.RankModule, ModuleDef.Name.ScenePlayModule,
        ModuleDef.Name.BeginnerTargetModule, ModuleDef.Name.SkillUnlockTipsModule, ModuleDef.Name.MindRepairModule,
    ];
}
