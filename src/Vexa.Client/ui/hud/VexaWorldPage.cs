using ProtoMsg;
using SGF;
using SGF.UI.Framework;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;
using VexaProject.Service.RedPoint;

namespace Vexa.Client.UI;

/// <summary>
/// The in-world HUD page, opened as "VexaWorld/VexaWorldPage" whenever a map loads: nine screen areas and a minimap
/// slot that the HUD widgets and the world module's HUD modules hang under. Its regions (top, middle and bottom rows,
/// left to right, bits 4 to 1024) are shown or hidden by the hide commands. Each of its jobs (the enemy panel, the
/// timed activities, the instance countdown, the shop buttons, the boss rewards, the treasure aids, the script-decided
/// buttons, the developer operations) is a part of its own that the page holds, opens and closes.
/// </summary>
[TemplateComponent]
public class VexaWorldPage : UIPage
{
    public const string PagePath = "VexaWorld/VexaWorldPage";
    public const string PlayerInfoWidgetPath = "VexaWorld/Prefab/PlayerInfoWidget1";
    public const string PlayerInfoWidget2Path = "VexaWorld/Prefab/PlayerInfoWidget2";
    public const string MiniMapWidgetPath = "VexaWorld/MiniMapWidget";

    public const string OpenClip = "VexaWorldPage_Open";
    public const string CloseClip = "VexaWorldPage_Close";
    public const string RightGoClip = "VexaWorldPage_RightGo";
    public const string RightOutClip = "VexaWorldPage_RightOut";
    public const string MenuWidgetPath = "HudMenu/Prefab/HudMenuWidget";
    public const string InterActionWidgetPath = "InterAction/InterActionObject";
    public const string PartnerWidgetPath = "VexaWorld/PartnerWidget";
    public const string SettingWindowPath = "SettingWindow/Prefab/SettingWindow";
    public const string GmWidgetPath = "Gm/Prefab/GmWidget";
    public const string EnemyInfoWidgetPath = "VexaWorld/EnemyInfoWidget";
    public const string ArrowLockAtWidgetPath = "VexaWorld/ArrowLockAtWidget";
    public const string WorldLvUpWidgetPath = "VexaWorld/Prefab/WorldLvUpWidget";
    public const string CurTreasureKey = "CurTreasure";
    public const string TreasureMonidKey = "TreasureMonid";
    public const string InteractIdKey = "InteractID";

    /// <summary>The message box asked before leaving an instance.</summary>
    public const int EctypeQuitID = 1;

    /// <summary>The message box asked before skipping the opening plot.</summary>
    public const int PlotSkipBoxID = 76;

    private const string LOG_TAG = "[VexaWorldPage]";
    private const string PlayerLevelKey = "PlayerLevel";
    private const int JobTransferCondition = 95;
    private const int GuildTerritory = 14;
    private const string PlotFirst = "PlotFirst";
    private const string PlotSecond = "PlotSecond";
    private const string PlotThird = "PlotThird";
    private const string NoviceStageKey = "-1";
    private const string RiskInfoKey = AdventureRedPoint.RiskInfoKey;

    private EntityBaseData? _levelSource;

    // The modules of the world module's HUD list that hang under an area of the page; the others get no parent.
    private static readonly (ModuleDef.Name Module, Func<VexaWorldPage, Transform?> Root)[] FunctionRoots =
    [
        (ModuleDef.Name.TaskModule, p => p.TaskRoot),
        (ModuleDef.Name.SecretAreaModule, p => p.TaskRoot),
        (ModuleDef.Name.DailyTeamModule, p => p.TaskRoot),
        (ModuleDef.Name.WantedModule, p => p.M_TopRightRoot),
        (ModuleDef.Name.AfternoonGveModule, p => p.TaskRoot),
        (ModuleDef.Name.PartyTimeModule, p => p.TaskRoot),
        (ModuleDef.Name.ExchangeModule, p => p.M_TopRightRoot),
        (ModuleDef.Name.FriendModule, _ => null),
        (ModuleDef.Name.PvpModule, p => p.TaskRoot),
        (ModuleDef.Name.PersonalTowerModule, p => p.TaskRoot),
        (ModuleDef.Name.TeamModule, _ => null),
        (ModuleDef.Name.EctypeEntranceModule, _ => null),
    ];

    private VexaWorldModule? m_Mymodule;
    private readonly Action<int> _onMapConfigLoad;
    private readonly Action<bool> _onShowTaskInfo;
    private readonly Action<object?> _onXinSGUIShow;
    private readonly Action<bool> _onMainPlayerDie;

    // The scene's music and ambience stop when the main player dies.
    private readonly Action<bool> _onMainPlayerDieSound = dead => SoundManager.Instance.OnPlayerDie(dead);
    private readonly MessageHandle _onRoleReviveRet;
    private readonly HudEnemyPanel _enemy;
    private readonly WorldLevelNotice _worldLevel;
    private readonly HudActivityEntries _activities;
    private readonly HudEctypeCountdown _countdown = new();
    private readonly HudShopButtons _shop = new();
    private readonly HudBossRewards _rewards;
    private readonly HudTreasureAids _treasure = new();
    private readonly HudScriptButtons _scriptButtons = new();
    private readonly HudDeveloperTools _developer;
    private bool _bound;

    public Transform? M_TopLeftRoot { get; set; }
    public Transform? M_TopCentreRoot { get; set; }
    public Transform? M_TopRightRoot { get; set; }
    public Transform? M_MiddleLeftRoot { get; set; }
    public Transform? M_MiddleCentreRoot { get; set; }
    public Transform? M_MiddleRightRoot { get; set; }
    public Transform? M_DownLeftRoot { get; set; }
    public Transform? M_DownCentreRoot { get; set; }
    public Transform? M_DownRightRoot { get; set; }
    public Transform? M_MiniMapRoot { get; set; }

    /// <summary>The parent of the task-side module panels.</summary>
    public Transform? TaskRoot { get; set; }

    /// <summary>The area each HUD module of the world module hangs under, while the page is open.</summary>
    public Dictionary<ModuleDef.Name, Transform?> FunctionRoot { get; } = [];

    /// <summary>The world entries that only the open world and guild territories show.</summary>
    public Transform? LeftBtnLyout { get; set; }
    public Transform? EventTimeWidget { get; set; }
    public Transform? RightBtnLayout { get; set; }
    public Transform? RightTimeLimitBtnLayout { get; set; }
    public Transform? M_TreasureRoot { get; set; }

    /// <summary>The bottom row of buttons, hidden during the opening plot.</summary>
    public Transform? DownCentreSonRoot { get; set; }

    /// <summary>Layout: the opening plot's skip button, the settings button and the leave-instance button.</summary>
    public Button? SkipBtn { get; set; }
    public Button? BtnSetting { get; set; }
    public Button? Ectype_Btn { get; set; }

    /// <summary>The developer GM button, shown only under the developer GM setting.</summary>
    public Button? GMBtn { get; private set; }

    /// <summary>The name of the last page clip started; empty after close.</summary>
    public string m_LastAnimName { get; private set; } = string.Empty;

    /// <summary>The hide mask of the last refresh; none after close.</summary>
    public MainPageCommond lastFinalEveryPartNeedHide { get; private set; }

    /// <summary>The player's PvP sign-up status, shown by the page's PvP button.</summary>
    public int PVPSignUpStatus { get; set; }

    /// <summary>The activity button's red point is shown.</summary>
    public bool IsActRedpointShown => _scriptButtons.IsActRedPointShown;

    public VexaWorldPage()
    {
        _onMapConfigLoad = OnSceneMapLoadComplete;
        _onShowTaskInfo = SetTaskInfoPanelShow;
        _onXinSGUIShow = _ => OnXinSGUIShowCB();
        _onMainPlayerDie = OpenWaitToBornWindow;
        _onRoleReviveRet = OnRoleReviveRetNtf;
        _enemy = new HudEnemyPanel(() => M_TopCentreRoot, () => M_MiddleCentreRoot);
        _worldLevel = new WorldLevelNotice(this);
        _activities = new HudActivityEntries(() => PVPSignUpStatus);
        _rewards = new HudBossRewards(this);
        _developer = new HudDeveloperTools(AppConfig.IsDev);
    }

    public override void OnPanelCreated()
    {
        base.OnPanelCreated();
        RightBtnLayout = M_TopRightRoot?.Find("RightBtnLayout");
        RightTimeLimitBtnLayout = M_TopRightRoot?.Find("RightTimeLimitBtnLayout");
        LeftBtnLyout = M_TopLeftRoot?.Find("PanelADD/LeftBtnLyout");
        EventTimeWidget = M_TopLeftRoot?.Find("PanelADD/EventTimeWidget");
        DownCentreSonRoot = M_DownCentreRoot?.Find("SonRoot");
        M_TreasureRoot = M_MiddleRightRoot?.Find("TreasureRoot");
        _treasure.FindParts(M_TreasureRoot);
        _scriptButtons.Find(RightTimeLimitBtnLayout, LeftBtnLyout);
        // The entries show once their activity's times arrive and its system is open.
        BindEntry(GVE, OnGoToGVE);
        BindEntry(GNG, OnGoToGNG);
        BindEntry(Party, OnGoToParty);
        BindEntry(PVP, OnGoToPVP);
        BindEntry(Wild, OnGoToWild);
        var modules = ModuleManager.Instance;
        var menu = Bind(RightBtnLayout, "JBtnMenu", OnBtnClickMenu);
        if (menu is not null)
        {
            modules.SendMessage(SkillUnlockTipsModuleScript.Id, SkillUnlockTipsModuleScript.OnJBtnMenuFind, [menu.Transform]);
        }

        Bind(RightBtnLayout, "JBtnBackpack", BagModuleScript.Id, OnBtnClickBackPack);
        BindSystem(RightBtnLayout, "JBtnTrade", RechargeModuleScript.Id, () => modules.SendMessage(RechargeModuleScript.Id, RechargeModuleScript.OnOpen, [null, null]));
        BindSystem(RightBtnLayout, "JBtnGoldShop", ShopModuleScript.Id, OnBtnClickShop);
        BindSystem(RightBtnLayout, "JBtnGamePlay", GamePlayChoiceModuleScript.Id,
            () => modules.SendMessage(GamePlayChoiceModuleScript.Id, GamePlayChoiceModuleScript.OnOpenGamePlayChoice, []));
        go_BtnFirstCharge3 = Bind(RightTimeLimitBtnLayout, "JBtnFirstCharge", OnBtnClickFirstCharge)?.SceneObject;
        go_BtnShop = BindSystem(RightTimeLimitBtnLayout, "JBtnShop", OnBtnClickShopOrFirstCharge)?.SceneObject;
        go_BtnShop?.SetActive(false);
        Bind(RightTimeLimitBtnLayout, "JBtnPreview", OnBtnClickPreview);
        BindSystem(RightTimeLimitBtnLayout, "JBtnTransJob", () =>
            UIManager.Instance.OpenWindowAsync("TransJob/Prefab/TransJobWindow", _mainPageCommond: MainPageCommond.HideBoth, isNeedBlurImage: true));
        BindSystem(RightTimeLimitBtnLayout, "JBtnOnline", () => modules.SendMessage(OnlineRewardModuleScript.Id, OnlineRewardModuleScript.OnOpenOnlineRewardWindow, []));
        BindSystem(M_TopLeftRoot, "PanelADD/LeftBtnLyout/JBtnActivity", OnBtnClickActivity);
        BindSystem(M_TopLeftRoot, "PanelADD/LeftBtnLyout/JBtnAct", OnBtnClickAct);
        Bind(DownCentreSonRoot, "JBtnFriend", FriendModuleScript.Id, () => modules.SendMessage(FriendModuleScript.Id, FriendModuleScript.OnOpenFriendWindow, []));
        Bind(DownCentreSonRoot, "JBtnMail", MailModuleScript.Id, () => modules.SendMessage(MailModuleScript.Id, MailModuleScript.OnOpenMailWidget, []));
        ectypeBagBtn = Bind(DownCentreSonRoot, "JBtnEctypeBag", () => modules.SendMessage(EctypeBagModuleScript.Id, EctypeBagModuleScript.OnOpenEctypeBag, []))?.SceneObject;
        ectypeBagBtn?.SetActive(false);
        Bind(DownCentreSonRoot, "JBtnCamera", () => GlobalEvent.OnSwitchBattleCameraDefaultParam.Invoke(null));
        _rewards.Find(DownCentreSonRoot);
        BtnSetting?.OnClick.AddListener(OnOpenSetting);
        Ectype_Btn?.SceneObject.SetActive(false);
        Ectype_Btn?.OnClick.RemoveAllListeners();
        Ectype_Btn?.OnClick.AddListener(OnQuitEctype);
        SkipBtn?.OnClick.AddListener(OnClickSkipHandler);
        GMBtn = M_MiddleCentreRoot?.Find("GMBtn")?.SceneObject.GetComponent<Button>();
        if (GMBtn is not null)
        {
            GMBtn.SceneObject.SetActive(AppConfig.IsGM());
            GMBtn.OnClick.RemoveAllListeners();
            GMBtn.OnClick.AddListener(() => UIManager.Instance.OpenWidgetAsync(GmWidgetPath, SetAsFirstSibling: true, isInHudWhiteList: true, isTopWidget: true));
        }
    }

    /// <summary>A page destroyed while open hears nothing more.</summary>
    public override void OnPanelDestroyed()
    {
        Unbind();
        _scriptButtons.Close();
        base.OnPanelDestroyed();
    }

    private static void BindEntry(HudActivityEntry entry, Action onClick)
    {
        entry.Button?.OnClick.RemoveAllListeners();
        entry.Button?.OnClick.AddListener(onClick);
        entry.Root?.SetActive(false);
    }

    // The button at the path under the root calls the action; a missing one is skipped.
    // A button that sends to a script module the content does not ship shows greyed instead.
    private static Button? Bind(Transform? root, string path, ModuleDef.Name module, Action onClick) =>
        AbsentModuleButtons.IsAbsent(module) ? AbsentModuleButtons.Grey(root?.Find(path)?.SceneObject.GetComponent<Button>()) : Bind(root, path, onClick);

    private static Button? Bind(Transform? root, string path, Action onClick)
    {
        var button = root?.Find(path)?.SceneObject.GetComponent<Button>();
        button?.OnClick.AddListener(onClick);
        return button;
    }

    private static Button? BindSystem(Transform? root, string path, ModuleDef.Name module, Action onClick) =>
        AbsentModuleButtons.IsAbsent(module) ? AbsentModuleButtons.Grey(root?.Find(path)?.SceneObject.GetComponent<Button>()) : BindSystem(root, path, onClick);

    // A system entry that carries a system-unlock item acts only while its system is open; the item explains a
    // click on a closed one. An entry the layout gives no system acts as a plain button.
    private static Button? BindSystem(Transform? root, string path, Action onClick)
    {
        var entry = root?.Find(path)?.SceneObject;
        if (entry?.GetComponent<SystemItem>() is not { } item)
        {
            return Bind(root, path, onClick);
        }

        item.RegisterSystemClick(onClick);
        return entry.GetComponent<Button>();
    }

    public override void OnOpen(object? arg)
    {
        Debuger.LogWarning(LOG_TAG + " 启动HUD");
        ForcePlayAnimation(OpenClip);
        base.OnOpen(arg);
        m_Mymodule = ModuleManager.Instance.GetModule(ModuleDef.Name.VexaWorldModule) as VexaWorldModule;
        InitFunctionRoot();
        m_Mymodule?.OnOpenPage(module => GetFuncTransform(module));
        var modules = ModuleManager.Instance;
        modules.SendMessage(QuickEquipModuleScript.Id, QuickEquipModuleScript.OnOpenQuickEquip, null);
        modules.SendMessage(RunHorseModuleScript.Id, RunHorseModuleScript.OnOpenRunHorse, null);
        modules.SendMessage(DropInfoListModuleScript.Id, DropInfoListModuleScript.OnOpenDrop, null);
        modules.SendMessage(ObjectInteractiveModuleScript.Id, ObjectInteractiveModuleScript.OnOpenObjectInteractive, null);
        modules.SendMessage(WantedModuleScript.Id, WantedModuleScript.OnSendWTaskGetAllInfoReq, null);
        modules.SendMessage(GuildModuleScript.Id, GuildModuleScript.OnGuildModuleShow, null);
        modules.SendMessage(ChatModuleScript.Id, ChatModuleScript.OnClearAllChatItem, null);
        var ui = UIManager.Instance;
        ui.OpenWidgetAsync(InterActionWidgetPath, parent: M_MiddleCentreRoot, isInHudWhiteList: true);
        ui.OpenWidgetAsync(PartnerWidgetPath, parent: M_DownRightRoot, isInHudWhiteList: true);
        Bind();
        GlobalEvent.OnMainPageLoadedComplete.Invoke(true);
        GameManager.Instance.IsLoginInitState = true;
        OnSceneMapLoadComplete(GameManager.Instance.GetCurMapId());
        _scriptButtons.Open();
        GlobalEvent.OnRefreshHudTaskIndex.Invoke(1);
    }

    public override void OnClose(object? arg)
    {
        ForcePlayAnimation(CloseClip);
        m_Mymodule?.OnClosePage();
        OpenEnemyInfoWidget(null);
        // The enemy widget's script goes with the page; the next opening binds it again.
        _enemy.ForgetWidget();
        FunctionRoot.Clear();
        UIManager.Instance.CloseWidget(PlayerInfoWidgetPath, M_DownRightRoot);
        // The experience strip is kept open across a relogin otherwise, and would go on showing the role that left.
        UIManager.Instance.CloseWidget(PlayerInfoWidget2Path, M_DownCentreRoot);
        UIManager.Instance.CloseWidget(MiniMapWidgetPath, M_MiniMapRoot);
        _developer.ForgetMainPlayer();
        Unbind();
        _scriptButtons.Close();
        m_LastAnimName = string.Empty;
        lastFinalEveryPartNeedHide = MainPageCommond.HideNone;
        // The modules hear of the closing only once the page stopped listening: what they raise in answer is theirs.
        var modules = ModuleManager.Instance;
        modules.SendMessage(GuildModuleScript.Id, GuildModuleScript.OnGuildModuleHide, []);
        modules.SendMessage(ChatModuleScript.Id, ChatModuleScript.OnOpenChatWindowShow, [false]);
        modules.SendMessage(PartyTimeModuleScript.Id, PartyTimeModuleScript.OnDeleteHud, []);
        modules.SendMessage(AfternoonGveModuleScript.Id, AfternoonGveModuleScript.OnDeleteHud, []);
        FollowMainPlayer(null);
        base.OnClose(arg);
    }

    /// <summary>
    /// Builds the main player's panels once the world game made the main player: the player's own panel and the
    /// minimap, both kept open when all windows close.
    /// </summary>
    public void CreateMainPlayerPanel()
    {
        var ui = UIManager.Instance;
        var modules = ModuleManager.Instance;
        if (GameManager.Instance.MainPlayerEnityId != 0 && GameManager.Instance.M_MainPlayerCtrlBase?.M_Curr is { } player)
        {
            ui.OpenWidgetAsync(PlayerInfoWidgetPath, arg: player, parent: M_DownRightRoot, isInHudWhiteList: true);
            ui.OpenWidgetAsync(PlayerInfoWidget2Path, arg: player, parent: M_DownCentreRoot, isInHudWhiteList: true);
            modules.SendMessage(ChatModuleScript.Id, ChatModuleScript.OnOpenChat, []);
            modules.SendMessage(ChatModuleScript.Id, ChatModuleScript.OnOpenChatBarrage, [M_TopCentreRoot]);
            modules.SendMessage(ChatModuleScript.Id, ChatModuleScript.OnOpenChatHud, [DownCentreSonRoot]);
            modules.SendMessage(WantedModuleScript.Id, WantedModuleScript.InformWantedWindow, [0]);
            modules.SendMessage(TaskModuleScript.Id, TaskModuleScript.InformWantedWindow, [0]);
            modules.SendMessage(EventModuleScript.Id, EventModuleScript.OnCalEventOpenTime, []);
        }

        ui.OpenWidgetAsync(MiniMapWidgetPath, parent: M_MiniMapRoot, isInHudWhiteList: true);
        if (GameManager.Instance.M_MainPlayerCtrlBase?.Data is { } data)
        {
            data.ActionStateChange += OnStateChange;
        }

        FollowMainPlayer(GameManager.Instance.M_MainPlayerCtrlBase?.Data);
        OnRiskInfoChange(RiskInfoKey, null);
        GlobalEvent.OnItemFirstInit.Invoke(null);
        SystemOpenManager.Instance.RefreshOnPlayerDataInit();
        GlobalEvent.OnRefeshShopBtn.Invoke(false);
        GameManager.Instance.CheckRingTaskGetInfo();
        RefreshPreviewShowAndRedPoint();
        SendWorldLevelReq();
    }

    // The player's level reaches the game-wide data-change event from here, which the system unlocks follow; the
    // adventure grade lights its red point, and the treasure attributes move the treasure pendant and pointer.
    private void FollowMainPlayer(EntityBaseData? data)
    {
        _levelSource?.UnRegisterAttribute(PlayerLevelKey, OnPlayerLevelChange);
        _levelSource?.UnRegisterAttribute(RiskInfoKey, OnRiskInfoChange);
        _treasure.Follow(_levelSource, data);
        _levelSource = data;
        _levelSource?.RegisterAttribute(PlayerLevelKey, OnPlayerLevelChange);
        _levelSource?.RegisterAttribute(RiskInfoKey, OnRiskInfoChange);
    }

    private void OnPlayerLevelChange(string key, object? value)
    {
        if (_levelSource?.Attrs?.GetIntValue(PlayerLevelKey) is >= 1 and var level)
        {
            GlobalEvent.OnPlayerDataChange.Invoke(PlayerLevelKey, level);
            RefreshPreviewShowAndRedPoint();
        }
    }

    /// <summary>The area the module's HUD part hangs under, or null.</summary>
    public Transform? GetFuncTransform(ModuleDef.Name module) => FunctionRoot.GetValueOrDefault(module);

    /// <summary>
    /// Follows the HUD hide mask with the page's slide clips: all nine areas hidden closes the page, the three right
    /// areas slide out, and a clear mask slides them back or opens the page; other masks play nothing. A clip already
    /// started last is not started again. The flag is not consulted.
    /// </summary>
    public virtual void PlayAnimByState(bool isOpen, MainPageCommond mask)
    {
        string name = ClipFor(mask, lastFinalEveryPartNeedHide);
        lastFinalEveryPartNeedHide = mask;
        if (name.Length == 0 || name == m_LastAnimName)
        {
            return;
        }

        m_LastAnimName = name;
        if (name is OpenClip or RightGoClip)
        {
            RedPointManager.Instance.TriggerConditionType(JobTransferCondition);
        }

        PlayAnimation(name);
    }

    /// <summary>The clip a hide mask asks for after the previous mask; empty for none.</summary>
    public static string ClipFor(MainPageCommond mask, MainPageCommond previous)
    {
        const int pageHide = (int)MainPageCommond.PageHide, rightHide = (int)MainPageCommond.HudHideRight;
        int bits = (int)mask;
        if ((bits & pageHide) == pageHide)
        {
            return CloseClip;
        }

        if ((bits & rightHide) == rightHide)
        {
            return RightOutClip;
        }

        if (bits != 0)
        {
            return string.Empty;
        }

        return previous == MainPageCommond.HudHideRight ? RightGoClip : OpenClip;
    }

    /// <summary>
    /// Arranges the page for the loaded map: world entries on the open world and guild territories, the skip button
    /// in the opening plot, the settings and leave buttons in instances.
    /// </summary>
    public void OnSceneMapLoadComplete(int mapId)
    {
        var game = GameManager.Instance;
        int type = (int)game.GetCurMapType();
        string subType = game.GetMapSubType();
        bool worldEntries = type == GuildTerritory || type < 2;
        foreach (var entry in new[] { LeftBtnLyout, EventTimeWidget, RightBtnLayout, RightTimeLimitBtnLayout, M_TreasureRoot })
        {
            entry?.SceneObject.SetActive(worldEntries);
        }

        bool plot = type == 3 && subType is PlotFirst or PlotSecond or PlotThird;
        SkipBtn?.SceneObject.SetActive(plot);
        DownCentreSonRoot?.SceneObject.SetActive(!plot);
        bool hiddenPendants = subType is PlotFirst or PlotThird;
        SetRootAlpha(DynamicUIRoot.EntityUIRoot, hiddenPendants ? 0f : 1f);
        SetRootAlpha(DynamicUIRoot.DamageUIRoot, hiddenPendants ? 0f : 1f);
        game.IsShowPlayerWidget = !hiddenPendants && (subType != PlotSecond || BusinessManager.Instance.GetXinSGStateDic(NoviceStageKey));
        bool instance = type != GuildTerritory && type > 1;
        BtnSetting?.SceneObject.SetActive(instance && game.IsShowPlayerWidget);
        Ectype_Btn?.SceneObject.SetActive(instance && !plot);
        GlobalEvent.onPlayerInfoWidgetShow.Invoke(game.IsShowPlayerWidget);
        // The treasure aids follow the map kind too: the pendant digs in the world, the pointer on the treasure's map.
        OnCurTreasureChange(CurTreasureKey, null);
    }

    /// <summary>The player's sign-up state of the PvP event, kept for the scripts.</summary>
    public void UpdatePvpSignStatus(int status) => PVPSignUpStatus = status;

    /// <summary>A developer operation: the world module lets go of the world.</summary>
    public void OnTestBackVexaWorld() => m_Mymodule?.TestBackVexaWorld();

    /// <summary>The novice-stage interface showed: the settings button follows whether the player widget shows.</summary>
    public void OnXinSGUIShowCB()
    {
        var game = GameManager.Instance;
        game.IsShowPlayerWidget = game.GetMapSubType() is not (PlotFirst or PlotThird) && BusinessManager.Instance.GetXinSGStateDic(NoviceStageKey);
        BtnSetting?.SceneObject.SetActive(game.IsShowPlayerWidget);
        GlobalEvent.onPlayerInfoWidgetShow.Invoke(game.IsShowPlayerWidget);
    }

    public void SetTaskInfoPanelShow(bool show) => TaskRoot?.SceneObject.SetActive(show);

    public void OnBtnClickMenu() =>
        UIManager.Instance.OpenWidgetAsync(MenuWidgetPath, SetAsFirstSibling: true, _mainPageCommond: MainPageCommond.HudHideRight);

    public void OnBtnClickBackPack() => ModuleManager.Instance.SendMessage(BagModuleScript.Id, BagModuleScript.OnOpenBag, [1]);

    public void OnBtnClickShop() => ModuleManager.Instance.SendMessage(ShopModuleScript.Id, ShopModuleScript.OnOpenShop, [0]);

    // The time-limited shop button shows the shop or, while the first charge is still to be made, its offer.
    private void OnBtnClickShopOrFirstCharge()
    {
        if (go_BtnShop_shop?.ActiveSelf == true)
        {
            OnBtnClickShop();
            return;
        }

        OnBtnClickFirstCharge();
    }

    public void OnBtnClickPreview() => ModuleManager.Instance.SendMessage(ActivityModuleScript.Id, ActivityModuleScript.OnOpenPreviewWindow, [0]);

    public void OnBtnClickAct() => ModuleManager.Instance.SendMessage(ActivityModuleScript.Id, ActivityModuleScript.OnShowSignInWindow, []);

    public void OnBtnClickRune() => ModuleManager.Instance.SendMessage(AmuletModuleScript.Id, AmuletModuleScript.OnOpenAmulet, [0, 0]);

    public void OnBtnClickEquip() => ModuleManager.Instance.SendMessage(EquipUpgradeModuleScript.Id, EquipUpgradeModuleScript.OnOpenEquipUpgrade, [0, 0]);

    public void OnOpenSetting() => UIManager.Instance.OpenWindowAsync(SettingWindowPath, _mainPageCommond: MainPageCommond.HideBoth);

    /// <summary>Skipping the opening plot: reported, then asked. Every press and every answer is reported to the SDK.</summary>
    public void OnClickSkipHandler()
    {
        ReportPlotSkipStep("15_0");
        DoSkip(null);
    }

    public void DoSkip(Action? cancel) => UIAPI.ShowMsgBox(PlotSkipBoxID, answer =>
    {
        if (answer == CommonBoxWidget.SureEvent)
        {
            VexaWorldModule.SendToLobby(new JumpSpaceReq { JumpType = 1 });
            ReportPlotSkipStep("15_1");
            return;
        }

        ReportPlotSkipStep("15_2");
        cancel?.Invoke();
    });

    private static void ReportPlotSkipStep(string step) => GameManager.Instance.ReportNewPlayerStep(step);

    /// <summary>Leaving an instance, once the player confirms.</summary>
    public void OnQuitEctype() => UIAPI.ShowMsgBox(EctypeQuitID, answer =>
    {
        if (answer != CommonBoxWidget.SureEvent)
        {
            return;
        }

        (ModuleManager.Instance.GetModule(ModuleDef.Name.VexaWorldModule) as VexaWorldModule)?.BackToWorld();
        GlobalEvent.OnMiniMapShowEctypeTask.Invoke(-1);
    }, GameManager.Instance.GetCurSceneLevelName());

    // ---- The enemy panel and the world level

    /// <summary>The enemy the panel shows, or null.</summary>
    public NPCEntityBase? m_EnemyNpcEntityBase => _enemy.Enemy;

    /// <summary>The enemy panel once its script widget has arrived.</summary>
    public LuaUIWidget? M_EnemyInfoWidget => _enemy.Widget;

    public LuaUICall2? m_LuaFunSetEnemyInfo => _enemy.SetEnemyInfo;

    /// <summary>
    /// The entity the enemy panel shows for a selection, or null: an enemy of the main player; of the monster kinds
    /// only a real (not robot) elite or boss, a guild boss or a field boss.
    /// </summary>
    public static NPCEntityBase? EnemyShownFor(NPCEntityBase? entity) => HudEnemyPanel.EnemyShownFor(entity);

    /// <summary>Shows the selection on the enemy panel and opens or closes the widgets that go with it.</summary>
    public void OpenEnemyInfoWidget(NPCEntityBase? entity) => _enemy.Open(entity);

    public void OpenEnemyArrowLoockAtWidget(NPCEntityBase? entity) => _enemy.OpenArrow(entity);

    /// <summary>Asks the lobby for the world level.</summary>
    public void SendWorldLevelReq() => WorldLevelNotice.Request();

    /// <summary>A world level not yet confirmed is announced by its notice.</summary>
    public void OnWorldLevelRet(MessageHandleData data) => WorldLevelNotice.OnReply(data);

    // ---- The adventure red point and the revive

    public void OnRiskInfoChange(string key, object? value) => AdventureRedPoint.Refresh();

    /// <summary>The main player died: the revive its space offers, if any.</summary>
    public void OpenWaitToBornWindow(bool dead) => MainPlayerReviveRouting.OfferRevive(dead);

    /// <summary>The revive result matters only to the 10v10 and wanted-task modules.</summary>
    public void OnRoleReviveRetNtf(MessageHandleData data) => MainPlayerReviveRouting.OnReviveResult(data);

    // ---- Developer operations

    /// <summary>The parent of the six state texts, from the layout.</summary>
    public SceneObject? StateTextRoot
    {
        get => _developer.StateTextRoot;
        set => _developer.StateTextRoot = value;
    }

    // The move and the turn state of each source: the client, the server and a skill.
    public Label? M_ClientForbidMoveText { get => _developer.M_ClientForbidMoveText; set => _developer.M_ClientForbidMoveText = value; }
    public Label? M_ServerForbidMoveText { get => _developer.M_ServerForbidMoveText; set => _developer.M_ServerForbidMoveText = value; }
    public Label? M_SkillForbidMoveText { get => _developer.M_SkillForbidMoveText; set => _developer.M_SkillForbidMoveText = value; }
    public Label? M_ClientForbidDirText { get => _developer.M_ClientForbidDirText; set => _developer.M_ClientForbidDirText = value; }
    public Label? M_ServerForbidDirText { get => _developer.M_ServerForbidDirText; set => _developer.M_ServerForbidDirText = value; }
    public Label? M_SkillForbidDirText { get => _developer.M_SkillForbidDirText; set => _developer.M_SkillForbidDirText = value; }

    /// <summary>The main player's entity, kept by the speed operation.</summary>
    public AOIEntityObject? mainPlayerEntity => _developer.MainPlayerEntity;

    /// <summary>The main player's battle-state callback: under the developer switch, the state into the text of whoever set it.</summary>
    public void OnStateChange(E_BattleStateType state, bool isLock, int tag) => _developer.OnStateChange(state, isLock, tag);

    /// <summary>Sets the main player's speed from the text; 6 where the text is not a number.</summary>
    public void onEndEdit(string? text) => _developer.SetSpeed(text);

    /// <summary>Asks the lobby for the main player's next level through the GM command; the server decides whether the account may.</summary>
    public void OnClickSendGM() => HudDeveloperTools.SendLevelUp();

    // ---- Timed activities, the instance countdown, the shop buttons and the boss rewards

    /// <summary>The five timed-activity entries, in the order the per-second refresh visits them: GVE, GNG, Party, Wild, PVP.</summary>
    public HudActivityEntry GVE => _activities.GVE;
    public HudActivityEntry GNG => _activities.GNG;
    public HudActivityEntry PVP => _activities.PVP;
    public HudActivityEntry Wild => _activities.Wild;
    public HudActivityEntry Party => _activities.Party;

    // The entries' parts, from the layout.
    public Button? GVE_Btn { get => GVE.Button; set => GVE.Button = value; }
    public Label? m_GVE_Time { get => GVE.Time; set => GVE.Time = value; }
    public Label? m_GVE_Title { get => GVE.Title; set => GVE.Title = value; }
    public Button? GNG_Btn { get => GNG.Button; set => GNG.Button = value; }
    public Label? m_GNG_Time { get => GNG.Time; set => GNG.Time = value; }
    public Label? m_GNG_Title { get => GNG.Title; set => GNG.Title = value; }
    public Button? Party_Btn { get => Party.Button; set => Party.Button = value; }
    public Label? m_Party_Time { get => Party.Time; set => Party.Time = value; }
    public Label? m_Party_Title { get => Party.Title; set => Party.Title = value; }
    public Button? Wild_Btn { get => Wild.Button; set => Wild.Button = value; }
    public Label? m_Wild_Time { get => Wild.Time; set => Wild.Time = value; }
    public Label? m_Wild_Title { get => Wild.Title; set => Wild.Title = value; }
    public Button? PVP_Btn { get => PVP.Button; set => PVP.Button = value; }
    public Label? m_PVP_Time { get => PVP.Time; set => PVP.Time = value; }
    public Label? m_PVP_Title { get => PVP.Title; set => PVP.Title = value; }

    public void OnGoToGVE() => OpenEventPopWindow(GVE);
    public void OnGoToGNG() => OpenEventPopWindow(GNG);
    public void OnGoToParty() => OpenEventPopWindow(Party);
    public void OnGoToPVP() => OpenEventPopWindow(PVP);
    public void OnGoToWild() => ModuleManager.Instance.SendMessage(EventModuleScript.Id, EventModuleScript.OnOpenWildBoss, []);

    private static void OpenEventPopWindow(HudActivityEntry entry) =>
        ModuleManager.Instance.SendMessage(EventModuleScript.Id, EventModuleScript.OnOpenEventPopWindow, [entry.JumpIndex]);

    /// <summary>The per-second activity refresh is registered.</summary>
    public bool isAddUpdate => _activities.IsTicking;

    /// <summary>Seconds left in the instance.</summary>
    public int EctypeLimtTime => _countdown.SecondsLeft;

    public Label? m_Ectype_Time
    {
        get => _countdown.Text;
        set => _countdown.Text = value;
    }

    public SceneObject? ectypeBagBtn
    {
        get => _countdown.EctypeBagButton;
        set => _countdown.EctypeBagButton = value;
    }

    public SceneObject? gveBossRewardBtn
    {
        get => _rewards.GveButton;
        set => _rewards.GveButton = value;
    }

    public SceneObject? gngBossRewardBtn
    {
        get => _rewards.GngButton;
        set => _rewards.GngButton = value;
    }

    public SceneObject? go_BtnShop
    {
        get => _shop.Shop;
        set => _shop.Shop = value;
    }

    public SceneObject? go_BtnShop_shop
    {
        get => _shop.ShopShop;
        set => _shop.ShopShop = value;
    }

    public SceneObject? go_BtnShop_charge
    {
        get => _shop.ShopCharge;
        set => _shop.ShopCharge = value;
    }

    public SceneObject? go_BtnFirstCharge2
    {
        get => _shop.FirstCharge2;
        set => _shop.FirstCharge2 = value;
    }

    public SceneObject? go_BtnFirstCharge3
    {
        get => _shop.FirstCharge3;
        set => _shop.FirstCharge3 = value;
    }

    public List<GVEBossRewardNtf> GVEBossRewards => _rewards.GveRewards;

    public GNGPersonRewardNtf? GNGPersonRewardNtf => _rewards.GngPersonReward;

    public GNGGuildRewardNtf? GNGGuildRewardNtf => _rewards.GngGuildReward;

    /// <summary>An activity's times arrived: the entry keeps them and takes its title; the per-second refresh starts once.</summary>
    public void OnSetEventTime(int kind, int jumpIndex, long open, long close, long unused) => _activities.SetTimes(kind, jumpIndex, open, close);

    /// <summary>Once a second: each entry shows its countdown while its activity has not closed and its system is open.</summary>
    public void OnEventTimeUpdate() => _activities.Tick();

    /// <summary>The time text of an entry: GVE counts to the second, the others one second less; PvP shows the sign-up state.</summary>
    public string ActivityText(HudActivityEntry entry, long now) => _activities.ActivityText(entry, now);

    /// <summary>The instance's countdown starts when an instance's task widget shows; a world space ends it.</summary>
    public void OnEntryEctype(bool show) => _countdown.OnEntryEctype(show);

    /// <summary>A new end time for the instance.</summary>
    public void SetEctypeLimtTime(long endTimeMs) => _countdown.SetEndTime(endTimeMs);

    public void OnSecTimeUpdate() => _countdown.Tick();

    /// <summary>The shop and first-charge buttons follow the pay switch and the first-charge record; a reward day starts at 05:00.</summary>
    public void OnRefeshShopBtn(bool unused) => _shop.Refresh(unused);

    /// <summary>
    /// Whether a reward taken at <paramref name="lastTaken"/> lies on an earlier reward day than <paramref name="now"/>
    /// (Unix seconds, local time). Whole dates are compared, so the same day of another month is another day.
    /// </summary>
    public static bool IsNewRewardDay(long now, long lastTaken) => HudShopButtons.IsNewRewardDay(now, lastTaken);

    public void OnBtnClickFirstCharge() => HudShopButtons.OpenFirstCharge();

    public void OnBtnClickActivity() => HudShopButtons.OpenActivity();

    public void OnGVEBossRewardNtf(MessageHandleData data) => _rewards.OnGveReward(data);

    public void OnClearGVEBossReward(bool unused) => _rewards.ClearGve(unused);

    public void OnClearGNGBossReward(bool unused) => _rewards.ClearGng(unused);

    // ---- The treasure aids

    /// <summary>The dig interaction held back while the treasure's guards live.</summary>
    public int GveTreasureInterID => _treasure.GveTreasureInterID;

    public NormalTreasure? _normalTreasure => _treasure.Pendant;

    public AdvancedTreasure? _treasureBtn => _treasure.Pointer;

    /// <summary>The current treasure shows the pendant (go and dig, in the world scene) or the pointer (on its own map).</summary>
    public void OnCurTreasureChange(string key, object? value) => _treasure.OnCurTreasureChange(key, value);

    /// <summary>While the treasure's guards live its dig interaction is withheld; once all are dead it comes back.</summary>
    public void OnTreasureMonidChange(string key, object? value) => _treasure.OnTreasureMonidChange(key, value);

    /// <summary>An interaction starting hides the pendant.</summary>
    public void OnInterChange(string key, object? value) => _treasure.OnInterChange(key, value);

    /// <summary>A dig ended: outside the world scene it waits for the next scene; else the pendant offers the next map of that kind.</summary>
    public void OnEndTreasure(int subType) => _treasure.OnEndTreasure(subType);

    // ---- The buttons the scripts decide

    public SceneObject? m_onlineBtn => _scriptButtons.OnlineButton;

    public SceneObject? go_Online_Redpoint => _scriptButtons.OnlineRedPoint;

    public Label? txt_Online_Status => _scriptButtons.OnlineStatusText;

    public SceneObject? JBtnAct => _scriptButtons.ActButton;

    public SceneObject? go_Act_Redpoint => _scriptButtons.ActRedPoint;

    public SceneObject? go_BtnPreview => _scriptButtons.PreviewButton;

    public SceneObject? go_BtnPreviewRedPoint => _scriptButtons.PreviewRedPoint;

    /// <summary>One step of the online reward: hidden once all is taken, else its red point or the time left; the activity button follows its system.</summary>
    public void StartTick() => _scriptButtons.Tick();

    /// <summary>The preview button and its red point, as the activity script says; a missing function counts as false.</summary>
    public void RefreshPreviewShowAndRedPoint() => _scriptButtons.RefreshPreview();

    /// <summary>Shows or hides the activity button's red point.</summary>
    public void SetActRedpoint(bool show) => _scriptButtons.SetActRedPoint(show);

    private static void SetRootAlpha(SceneObject? root, float alpha)
    {
        if (root?.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = alpha;
        }
    }

    private void Bind()
    {
        if (_bound)
        {
            return;
        }

        GlobalEvent.OnSceneMapConfigLoad.AddListener(_onMapConfigLoad);
        GlobalEvent.ShowTaskInfoPanel.AddListener(_onShowTaskInfo);
        GlobalEvent.OnXinSGUIShow.AddListener(_onXinSGUIShow);
        GlobalEvent.onMainPlayerDie.AddListener(_onMainPlayerDie);
        GlobalEvent.onMainPlayerDie.AddListener(_onMainPlayerDieSound);
        NetworkManager.Instance.OnDirectMessage(MsgIDEnum.RoleReviveRetID, _onRoleReviveRet, this);
        _activities.Bind();
        _countdown.Bind();
        _shop.Bind();
        _rewards.Bind();
        _enemy.Bind(OpenEnemyInfoWidget);
        _worldLevel.Bind(OnWorldLevelRet);
        _treasure.Bind();
        _bound = true;
    }

    private void Unbind()
    {
        GlobalEvent.OnSceneMapConfigLoad.RemoveListener(_onMapConfigLoad);
        GlobalEvent.ShowTaskInfoPanel.RemoveListener(_onShowTaskInfo);
        GlobalEvent.OnXinSGUIShow.RemoveListener(_onXinSGUIShow);
        GlobalEvent.onMainPlayerDie.RemoveListener(_onMainPlayerDie);
        GlobalEvent.onMainPlayerDie.RemoveListener(_onMainPlayerDieSound);
        NetworkManager.Instance.OffDirectMessage(MsgIDEnum.RoleReviveRetID, _onRoleReviveRet, this);
        _activities.Unbind();
        _countdown.Unbind();
        _shop.Unbind();
        _rewards.Unbind();
        _enemy.Unbind();
        _worldLevel.Unbind();
        _treasure.Unbind();
        _bound = false;
    }

    private void InitFunctionRoot()
    {
        FunctionRoot.Clear();
        foreach (var (module, root) in FunctionRoots)
        {
            FunctionRoot[module] = root(this);
        }
    }
}
