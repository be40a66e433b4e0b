using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// The HUD hide commands: one bit set per source (panels that asked when they opened, and five fixed sources), of
/// which the HUD hides the union. Commands given before the HUD exists wait until the first world HUD of the process is
/// set up; later worlds (after a relogin) apply nothing of what waits.
/// </summary>
internal sealed class HudHideCommands(UIManager ui)
{
    public const string VirtualCamera = "VirtualCameraToHideHud";
    public const string TimeLine = "TimeLineToHideHud";
    public const string LoadingView = "LoadingViewToHideHud";
    public const string GMPanel = "GMPanelToHideHud";
    public const string ChatWindow = "Chat/Template/ChatChannelWindow";

    /// <summary>The pending commands were applied to the world HUD.</summary>
    public bool vexaWorldSetup { get; private set; }

    /// <summary>The union of every source's command.</summary>
    public MainPageCommond Union
    {
        get
        {
            MainPageCommond union = MainPageCommond.HideNone;
            foreach (var command in ui.nameCmdPairs.Values)
            {
                union |= command;
            }
            return union;
        }
    }

    /// <summary>Applies the union of all commands to the combat controls and, while it is shown, the world HUD page.</summary>
    public void RefleshMainPageByLeaveCmds(bool isHide)
    {
        MainPageCommond final = Union;
        GameInput.m_Instance?.PlayAnimByState(isHide, final);
        if (UIManager.MainPage != VexaWorldPage.PagePath || ui.M_Current_UIPage is not VexaWorldPage page)
        {
            return;
        }

        if (UIManager.IsLive(page))
        {
            page.PlayAnimByState(!isHide, final);
        }
        object?[] nothingHidden = [final == MainPageCommond.HideNone];
        ModuleManager.Instance.SendMessage(ObjectInteractiveModuleScript.Id, ObjectInteractiveModuleScript.OnShowHideObjectInteractive, nothingHidden);
        ModuleManager.Instance.SendMessage(EventBossRankModuleScript.Id, EventBossRankModuleScript.OnShowHideObjectInteractive, nothingHidden);
        ModuleManager.Instance.SendMessage(QuickEquipModuleScript.Id, QuickEquipModuleScript.OnShowHideQuickEquip, nothingHidden);
    }

    /// <summary>Switches a fixed source; the entry stays with 0 when it is switched off.</summary>
    public void SetFixedSource(string source, bool isShow)
    {
        (MainPageCommond command, bool tagged, bool fadesWorldUI) = source switch
        {
            VirtualCamera => (MainPageCommond.HideBoth, true, true),
            TimeLine => (MainPageCommond.HideBoth, true, true),
            LoadingView => (MainPageCommond.HideBoth, true, false),
            GMPanel => (MainPageCommond.PageHide, false, false),
            _ => (MainPageCommond.ChatHide, true, false),
        };
        ui.nameCmdPairs[source] = isShow ? command : MainPageCommond.HideNone;
        if (tagged)
        {
            ui.SetUIPanelTag(source, isShow);
        }
        RefleshMainPageByLeaveCmds(!isShow);
        if (fadesWorldUI)
        {
            SetGroupAlpha(DynamicUIRoot.EntityUIRoot, isShow ? 0f : 1f);
            SetGroupAlpha(DynamicUIRoot.DamageUIRoot, isShow ? 0f : 1f);
        }
    }

    /// <summary>The world game began: the waiting commands enter (a name already there and the first record of a name win), once.</summary>
    public void OnVexaWorldGameOpen(bool _)
    {
        if (vexaWorldSetup)
        {
            return;
        }
        foreach (var pending in ui.perNameCmdPairs)
        {
            ui.nameCmdPairs.TryAdd(pending.Name, pending.Mpc);
        }
        RefleshMainPageByLeaveCmds(true);
        ui.perNameCmdPairs.Clear();
        vexaWorldSetup = true;
    }

    /// <summary>A map configuration loaded after the world set-up refreshes the HUD.</summary>
    public void OnMapLoaded(string name)
    {
        if (vexaWorldSetup && name.Contains("Map_", StringComparison.Ordinal))
        {
            RefleshMainPageByLeaveCmds(true);
        }
    }

    private static void SetGroupAlpha(SceneObject? layer, float alpha)
    {
        if (layer?.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = alpha;
        }
    }
}
