using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;

namespace Vexa.Client.UI;

/// <summary>
/// The in-world HUD page, opened as "VexaWorld/VexaWorldPage" whenever a map loads: nine screen areas and a minimap
/// slot that the HUD widgets and the world module's HUD modules hang under. Its regions (top, middle and bottom rows,
/// left to right, bits 4 to 1024) are shown or hidden by the hide commands.
/// </summary>
[TemplateComponent]
public class VexaWorldPage : UIPage
{
    public const string PagePath = "VexaWorld/VexaWorldPage";
    public const string PlayerInfoWidgetPath = "VexaWorld/Prefab/PlayerInfoWidget1";
    public const string MiniMapWidgetPath = "VexaWorld/MiniMapWidget";

    private const string LOG_TAG = "[VexaWorldPage]";
    private const string PlayerLevelKey = "PlayerLevel";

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

    /// <summary>The nine regions in bit order; a missing one is skipped. The page's areas unless set otherwise.</summary>
    public List<SceneObject?> Regions { get; set; } = [];

    /// <summary>The player's PvP sign-up status, shown by the page's PvP button.</summary>
    public int PVPSignUpStatus { get; set; }

    /// <summary>The activity button's red point is shown.</summary>
    public bool IsActRedpointShown { get; private set; }

    /// <summary>The command the page was last shown for.</summary>
    public MainPageCommond LastCommond { get; private set; }

    public override void OnPanelCreated()
    {
        base.OnPanelCreated();
        if (Regions.Count == 0)
        {
            Regions = [.. Areas().Select(area => area?.SceneObject)];
        }
    }

    public override void OnOpen(object? arg)
    {
        Debuger.LogWarning(LOG_TAG + " 启动HUD");
        base.OnOpen(arg);
        m_Mymodule = ModuleManager.Instance.GetModule(ModuleDef.Name.VexaWorldModule) as VexaWorldModule;
        InitFunctionRoot();
        m_Mymodule?.OnOpenPage(module => GetFuncTransform(module));
        var modules = ModuleManager.Instance;
        modules.SendMessage(ModuleDef.Name.QuickEquipModule, "OnOpenQuickEquip", null);
        modules.SendMessage(ModuleDef.Name.RunHorseModule, "OnOpenRunHorse", null);
        modules.SendMessage(ModuleDef.Name.DropInfoListModule, "OnOpenDrop", null);
        modules.SendMessage(ModuleDef.Name.ObjectInteractiveModule, "OnOpenObjectInteractive", null);
        modules.SendMessage(ModuleDef.Name.WantedModule, "OnSendWTaskGetAllInfoReq", null);
        modules.SendMessage(ModuleDef.Name.GuildModule, "OnGuildModuleShow", null);
        modules.SendMessage(ModuleDef.Name.ChatModule, "OnClearAllChatItem", null);
        GlobalEvent.OnMainPageLoadedComplete.Invoke(true);
        GameManager.Instance.IsLoginInitState = true;
        GlobalEvent.OnRefreshHudTaskIndex.Invoke(1);
    }

    public override void OnClose(object? arg)
    {
        m_Mymodule?.OnClosePage();
        FunctionRoot.Clear();
        UIManager.Instance.CloseWidget(PlayerInfoWidgetPath, M_DownRightRoot);
        UIManager.Instance.CloseWidget(MiniMapWidgetPath, M_MiniMapRoot);
        var modules = ModuleManager.Instance;
        modules.SendMessage(ModuleDef.Name.GuildModule, "OnGuildModuleHide", []);
        modules.SendMessage(ModuleDef.Name.ChatModule, "OnOpenChatWindowShow", [false]);
        modules.SendMessage(ModuleDef.Name.PartyTimeModule, "OnDeleteHud", []);
        modules.SendMessage(ModuleDef.Name.AfternoonGveModule, "OnDeleteHud", []);
        LastCommond = MainPageCommond.HideNone;
        FollowPlayerLevel(null);
        base.OnClose(arg);
    }

    /// <summary>
    /// Builds the main player's panels once the world game made the main player: the player's own panel and the
    /// minimap, both kept open when all windows close.
    /// </summary>
    public void CreateMainPlayerPanel()
    {
        var ui = UIManager.Instance;
        if (GameManager.Instance.M_MainPlayerCtrlBase?.M_Curr is { } player)
        {
            ui.OpenWidgetAsync(PlayerInfoWidgetPath, arg: player, parent: M_DownRightRoot, isInHudWhiteList: true);
        }

        ui.OpenWidgetAsync(MiniMapWidgetPath, parent: M_MiniMapRoot, isInHudWhiteList: true);
        SystemOpenManager.Instance.RefreshOnPlayerDataInit();
        FollowPlayerLevel(GameManager.Instance.M_MainPlayerCtrlBase?.Data);
    }

    // The player's level reaches the game-wide data-change event from here, which the system unlocks follow.
    private void FollowPlayerLevel(EntityBaseData? data)
    {
        _levelSource?.UnRegisterAttribute(PlayerLevelKey, OnPlayerLevelChange);
        _levelSource = data;
        _levelSource?.RegisterAttribute(PlayerLevelKey, OnPlayerLevelChange);
    }

    private void OnPlayerLevelChange(string key, object? value)
    {
        if (_levelSource?.Attrs?.GetIntValue(PlayerLevelKey) is >= 1 and var level)
        {
            GlobalEvent.OnPlayerDataChange.Invoke(PlayerLevelKey, level);
        }
    }

    /// <summary>The area the module's HUD part hangs under, or null.</summary>
    public Transform? GetFuncTransform(ModuleDef.Name module) => FunctionRoot.GetValueOrDefault(module);

    /// <summary>Shows the regions the command leaves and hides the others; the flag is not used.</summary>
    public virtual void PlayAnimByState(bool isOpen, MainPageCommond commond)
    {
        LastCommond = commond;
        for (int i = 0; i < Regions.Count && i < 9; i++)
        {
            Regions[i]?.SetActive(((int)commond & (4 << i)) == 0);
        }
    }

    /// <summary>Shows or hides the activity button's red point.</summary>
    public void SetActRedpoint(bool show) => IsActRedpointShown = show;

    private void InitFunctionRoot()
    {
        FunctionRoot.Clear();
        foreach (var (module, root) in FunctionRoots)
        {
            FunctionRoot[module] = root(this);
        }
    }

    private IEnumerable<Transform?> Areas() =>
    [
        M_TopLeftRoot, M_TopCentreRoot, M_TopRightRoot,
        M_MiddleLeftRoot, M_MiddleCentreRoot, M_MiddleRightRoot,
        M_DownLeftRoot, M_DownCentreRoot, M_DownRightRoot,
    ];
}
