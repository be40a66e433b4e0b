using SGF;
using SGF.UI.Framework;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.World;
using VexaProject.Service.User;

namespace Vexa.Client.UI;

/// <summary>
/// The bulk closes of the UI service: every open panel but the white list (a page switch), all windows and widgets
/// (features that take over the screen), and the relogin that closes them, fades to black and returns to the login page
/// while the player's state is cleared.
/// </summary>
internal sealed class UIBulkCloser(UIManager ui)
{
    public const string LoginPage = "Login/Template/UILoginPage";
    public const string LoginScene = "MainTown";

    /// <summary>The game event a relogin fires once the login module is shown again.</summary>
    public const string ReLoginEvent = "On_ReLogin";

    /// <summary>Forgets the previous role's client tasks at a relogin; the tasks sit above the UI, so the start-up plugs this in.</summary>
    public static Action ClearClientTasks { get; set; } = () => { };

    /// <summary>Closes every open registered panel not on the white list, then resets commands, tags, load entries and the UI queue.</summary>
    public void CloseAllLoadedPanels()
    {
        DropDestroyed();
        var closing = new List<UIPanel>();
        foreach (var (name, panel) in ui.m_listLoadedPanel)
        {
            if (ui.HudWidgetWhiteList.Contains(name) || panel is not { IsOpen: true })
            {
                continue;
            }
            closing.Add(panel);
            RemoveCommand(name);
        }
        foreach (var panel in closing)
        {
            try
            {
                panel.Close();
            }
            catch (Exception e)
            {
                Debuger.LogError(string.Format("{0} CloseAllLoadedPanels() item={1},ex={2}", UIManager.LOG_TAG, panel, e));
            }
        }
        ui.Hud.RefleshMainPageByLeaveCmds(false);
        // A page switch under a loading screen (the world's page opens while the map loads) must not lift the screen's
        // hold: the HUD would show over it and game keys would act in a world not yet shown. The screen lets go itself
        // when it closes.
        bool loading = ui.nameCmdPairs.TryGetValue(HudHideCommands.LoadingView, out var held) && held != MainPageCommond.HideNone;
        ui.ClearUIPanelTag();
        ui.nameCmdPairs.Clear();
        if (loading)
        {
            ui.nameCmdPairs[HudHideCommands.LoadingView] = held;
            ui.SetUIPanelTag(HudHideCommands.LoadingView, true);
        }
        ui.LoadAsyncUIState.Clear();
        UIQueueManager.Instance.ClearUIQueueCache();
    }

    /// <summary>
    /// Closes the windows and widgets: forced, all of them and destroyed (the white list and the open state not asked);
    /// otherwise the open ones not on the white list. Tags are cleared and the backdrop refreshed hidden.
    /// </summary>
    public void CloseAllLoadedWindowNWidget(bool isForce)
    {
        ModuleManager.Instance.ClearStackWindows();
        if (!isForce)
        {
            DropDestroyed();
        }
        var closing = new List<UIPanel?>();
        foreach (var (name, panel) in ui.m_listLoadedPanel)
        {
            if (panel is not (UIWidget or UIWindow))
            {
                continue;
            }
            if (isForce)
            {
                if (UIManager.IsLive(panel))
                {
                    panel.onCloseDestroy = true;
                }
            }
            else if (ui.HudWidgetWhiteList.Contains(name) || !panel.IsOpen)
            {
                continue;
            }
            closing.Add(panel);
            RemoveCommand(name);
        }
        foreach (var panel in closing)
        {
            try
            {
                panel!.Close();
            }
            catch (Exception e)
            {
                Debuger.LogError(UIManager.IsLive(panel)
                    ? string.Format("只是日志 关闭界面报错 界面名={0},ex={1}", panel!.SceneObject.Name, e)
                    : string.Format("只是日志 关闭界面报错 item是个空,ex={0} err!!!", e));
            }
        }
        ui.Hud.RefleshMainPageByLeaveCmds(false);
        ui.ClearUIPanelTag();
        ui.Blur.RequestHidden();
    }

    /// <summary>Forgets offline-data panels whose object was destroyed.</summary>
    public void CleanNullPanles()
    {
        foreach (var key in ui.PlaneSingleNameTrans.Where(p => p.Value is null || p.Value.SceneObject.IsDestroyed).Select(p => p.Key).ToList())
        {
            ui.PlaneSingleNameTrans.Remove(key);
        }
    }

    /// <summary>
    /// Returns to login: windows and widgets close at once and the screen fades to black over 0.2 s; then the login page
    /// becomes the main page again, the login module is shown, the player's state is cleared and the world module is
    /// released. When the loading view is already black (or there is none) the second half runs at once, so a relogin
    /// never stops half way.
    /// </summary>
    public void ReLogin(AgainLoginType againLoginType)
    {
        CloseAllLoadedWindowNWidget(false);
        SystemOpenManager.Instance.ContainTipsInvoke();
        if (ui.GetLoadingView() is { IsToBlack: false } loading)
        {
            loading.OnPlayBlackDOFade(true, 0.2f, _ => BackToLogin(againLoginType));
        }
        else
        {
            BackToLogin(againLoginType);
        }
    }

    private void BackToLogin(AgainLoginType againLoginType)
    {
        GlobalEvent.OnBackLogin.Invoke(againLoginType);
        ui.CloseAllScreenUIEffect();
        ModuleManager.Instance.ClearStackWindows();
        ui.SetBlurImage(false);
        UIManager.MainPage = LoginPage;
        UIManager.MainScene = LoginScene;
        UIManager.MainPageSpaceType = ProtoMsg.SpaceType.SpaceDefault;
        VexaScenesManager.Instance.CreateRoleLoadMap = true;
        ModuleManager.Instance.CreateModule(ModuleDef.Name.LoginModule, null);
        ModuleManager.Instance.ShowModule(ModuleDef.Name.LoginModule, againLoginType);
        GameManager.Instance.TriggerEvent(ReLoginEvent, null);
        FixMessageManager.Instance.ClearAllDatas();
        GameManager.Instance.ClearEquipSlotDatas();
        PartnerManager.Instance.Reset();
        ClearClientTasks();
        UserManager.Instance.Clear();
        CleanNullPanles();
        ModuleManager.Instance.ReleaseModule(ModuleDef.Name.VexaWorldModule, null);
    }

    private void DropDestroyed()
    {
        foreach (var name in ui.m_listLoadedPanel.Where(p => !UIManager.IsLive(p.Value)).Select(p => p.Key).ToList())
        {
            ui.m_listLoadedPanel.Remove(name);
        }
    }

    private void RemoveCommand(string name)
    {
        if (ui.nameCmdPairs.TryGetValue(name, out MainPageCommond command) && command != MainPageCommond.HideNone)
        {
            ui.nameCmdPairs.Remove(name);
        }
    }
}
