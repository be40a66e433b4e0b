using KeldorSDK;
using SGF;
using SGF.UI.Framework;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Render;
using Vexa.Client.Resources;
using Vexa.Client.Services;
using Vexa.Client.World;
using Vexa.Engine;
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
public sealed class AppMain : MonoSingletonEx<AppMain>
{
    private const string Tag = "AppMain";

    private static bool _booted;

    public E_SceneType CurrentSceneType { get; private set; }

    /// <summary>The engine quality-level index of the current tier.</summary>
    public int PRIQuality_Index { get; private set; }

    /// <summary>The names of the boot steps that failed, in order; empty when every step started.</summary>
    public IReadOnlyList<string> FailedSteps { get; private set; } = [];

    /// <summary>The business modules created at boot, by id, in creation order (the tutorial only outside editor mode).</summary>
    public static IReadOnlyList<ModuleDef.Name> BootModules(bool isEditorMode) =>
        isEditorMode ? AllBootModules.Where(name => name != ModuleDef.Name.TutorialModule).ToArray() : AllBootModules;

    /// <summary>The boot: runs once per process, however many times it is asked (a second root changes nothing).</summary>
    protected override void Init()
    {
        if (_booted)
        {
            return;
        }

        _booted = true;
        var steps = new List<BootStep>
        {
            new("PipelineAsset", () => _ = QualitySettings.RenderPipeline),
            new("MainThreadDispatcher", () => KeldorSDKMainThreadDispatcher.Instance()),
            new("ModuleDef", ModuleDef.Init),
            new("EngineSetting", InitEngineSetting),
            new("AppSetting", () => APPHelper.Instance.InitAPPHelper()),
        };
        steps.AddRange(ServiceSteps());
        steps.AddRange(BootModules(isEditorMode: false).Select(ModuleStep));
        steps.Add(new("GM", InitHelper));
        steps.Add(new("Tweening", () => Tweening.SetCapacity(300, 50)));
        steps.Add(new("TravelToScene", () => TravelToScene(E_SceneType.GameEnter_Login, true)));
        FailedSteps = BootSequence.Run(steps);
    }

    /// <summary>The process-wide services' one initialisation each, in start-up order.</summary>
    public static IReadOnlyList<BootStep> ServiceSteps() =>
    [
        new("ModuleManager", () => ModuleManager.Instance.Init("VexaProject.Module")),
        new("MsgRetManager", () => MsgRetManager.Instance.Init()),
        new("FixMessageManager", () => _ = FixMessageManager.Instance),
        new("Client2ThirdMsgManager", () => _ = Client2ThirdMsgManager.Instance),
        new("NetworkManager", () => NetworkManager.Instance.Init()),
        new("UIManager", InitUIManager),
        new("UIQueueManager", () => UIQueueManager.Instance.Init()),
        new("UserManager", () => UserManager.Instance.Init()),
        new("LuaManager", () => LuaManager.Instance.OnPostInit()),
        new("PreLoading", () => PreLoading.Instance.Init()),
        new("TimeManager", () => TimeManager.Instance.Init()),
        new("LocalCache", LocalCache.Init),
        new("LocalCacheManager", () => LocalCacheManager.Instance.Init()),
        new("GameManager", () => GameManager.Instance.Init()),
        new("BusinessManager", () => _ = BusinessManager.Instance),
        new("CameraManager", () => _ = CameraManager.Instance),
        new("InputManager", () => InputManager.Instance.Init()),
        new("FindPathManager", () => FindPathManager.Instance.Init()),
        new("AtlasManager", () => AtlasManager.Instance.Init()),
        new("DisplayProcessDispenser", () => DisplayProcessDispenser.Instance.Init()),
        new("SystemTipsShower", () => VexaProject.UI.Common.SystemTipsShower.Instance.Init()),
        new("SoundManager", () => SoundManager.Instance.Init()),
        new("VexaScenesManager", () => VexaScenesManager.Instance.Init()),
        new("MutiScenesMergeManager", () => MutiScenesMergeManager.Instance.Init()),
        new("LocalFxManager", () => LocalFxManager.Instance.Init(EnvironmentRoot.Instance.LocalDynamicRoot)),
        new("GlobalFunctionManager", () => GlobalFunctionManager.Instance.Init()),
        new("CameraShakeManager", () => CameraShakeManager.Instance.Init()),
        new("ServerServiceManager", () => ServerServiceManager.Instance.Init()),
        new("UniRenderPipline", () => UniRenderPipline.Instance.Init()),
        new("BattleManager", () => BattleManager.Instance.Init()),
        new("WorldItemChecker", () => _ = WorldItemChecker.Instance),
        new("DynamicRenderQueueManager", () => _ = DynamicRenderQueueManager.Instance),
        new("RedPointManager", () => RedPointManager.Instance.Init()),
        new("SystemOpenManager", () => _ = SystemOpenManager.Instance),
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
        base.OnQuit();
    }

    /// <summary>Lets a new process-wide boot run again (tests start several applications in one process).</summary>
    internal static void ResetBoot() => _booted = false;

    private static BootStep ModuleStep(ModuleDef.Name name) =>
        new(name.ToString(), () => ModuleManager.Instance.CreateModule(name, null));

    private static void InitUIManager()
    {
        UI.UIManager.Instance.Init("UI/");
        UI.UIManager.MainPage = "Login/Template/UILoginPage";
        UI.UIManager.MainScene = "MainTown";
    }

    private void InitEngineSetting()
    {
        GameConfig.AllowDynamicResolution = true;
        PRIQuality_Index = Math.Min((int)GameConfig.MachineQualityLevel, 2);
    }

    private static void InitHelper()
    {
        if (AppConfig.IsGM())
        {
            GMManager.Instance.Init();
        }
    }

    private static readonly ModuleDef.Name[] AllBootModules =
    [
        ModuleDef.Name.LoginModule, ModuleDef.Name.TutorialModule, ModuleDef.Name.TriggerModule, ModuleDef.Name.InterActionModule,
        ModuleDef.Name.AmuletModule, ModuleDef.Name.InscriptionModule, ModuleDef.Name.AvgLuaModule, ModuleDef.Name.DropControllerModule,
        ModuleDef.Name.RewardsPopModule, ModuleDef.Name.ItemResolveModule, ModuleDef.Name.ItemControllerModule, ModuleDef.Name.BagModule,
        ModuleDef.Name.ItemTipsModule, ModuleDef.Name.FuncTipsModule, ModuleDef.Name.ItemUseModule, ModuleDef.Name.ItemBuyModule,
        ModuleDef.Name.DropInfoListModule, ModuleDef.Name.QuickEquipModule, ModuleDef.Name.ObjectInteractiveModule, ModuleDef.Name.WantedModule,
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
