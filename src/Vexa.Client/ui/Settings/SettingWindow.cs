using ProtoMsg;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.App;

/// <summary>
/// The settings window of the in-world HUD: a tab menu with one page per tab, the account buttons and the rescue
/// that takes a player stuck in the world back to a safe position. Pages act at once and save on closing.
/// </summary>
[TemplateComponent]
public sealed class SettingWindow : UIWindow
{
    public const string WindowPath = "SettingWindow/Prefab/SettingWindow";

    /// <summary>The message box that asks before the rescue.</summary>
    public const int RescueBoxId = 68;

    private const string Sure = "SURE";

    /// <summary>The platform account's binding and log-out; the SDK service plugs them in once it runs.</summary>
    public static Action? BindAccount { get; set; }

    public static Action? LogOutAccount { get; set; }

    private bool _loggingOut;

    public VexaUITabMenu? vexaUITabMenu { get; set; }
    public Button? BindIDBtn { get; set; }
    public Button? LoginOutBtn { get; set; }
    public Button? JBtnRestoration { get; set; }
    public Button? CloseBtn { get; set; }

    /// <summary>The pages in tab order, as laid out.</summary>
    public List<SettingBaseParam> SettingBaseParams { get; } = [];

    public override void OnPanelCreated()
    {
        base.OnPanelCreated();
        SettingBaseParams.Clear();
        SceneObject.GetComponentsInChildren(true, SettingBaseParams);
        foreach (var page in SettingBaseParams)
        {
            page.OnPageCreated();
            if (page is SettingOtherParam other)
            {
                other.BeforeQuit = SaveAndResetPages;
            }
        }

        vexaUITabMenu?.Init(0, OnTabCB);
        // The platform calls are read at each press: before the SDK is initialised a press does nothing.
        BindIDBtn?.OnClick.AddListener(OnBindIDClick);
        LoginOutBtn?.OnClick.AddListener(OnLoginOutClick);
        JBtnRestoration?.OnClick.AddListener(OnJBtnRestoration);
        CloseBtn?.OnClick.AddListener(() => UIManager.Instance.CloseWindow(WindowPath));
    }

    public override void OnOpen(object? arg)
    {
        base.OnOpen(arg);
        foreach (var page in SettingBaseParams)
        {
            page.Init();
        }

        OnTabCB(0);
    }

    public override void OnClose(object? arg)
    {
        base.OnClose(arg);
        SaveAndResetPages();
    }

    /// <summary>Each page sends its changes to the server, saves its local values and resets.</summary>
    public void SaveAndResetPages()
    {
        foreach (var page in SettingBaseParams)
        {
            page.SaveServerData();
            page.SaveLocalData();
            page.Reset();
        }
    }

    /// <summary>Marks tab <paramref name="index"/> and shows its page alone.</summary>
    public void OnTabCB(int index)
    {
        vexaUITabMenu?.Check(index);
        for (var i = 0; i < SettingBaseParams.Count; i++)
        {
            SettingBaseParams[i].SetShow(i == index);
        }
    }

    public void OnBindIDClick() => BindAccount?.Invoke();

    /// <summary>Logs the platform account out; once the platform says it is out, the game goes back to the login page.</summary>
    public void OnLoginOutClick()
    {
        if (LogOutAccount is not { } logOut)
        {
            return;
        }

        if (!_loggingOut)
        {
            _loggingOut = true;
            GlobalEvent.OnSDKEvent.AddListener(OnAccountEvent);
        }

        logOut();
    }

    private void OnAccountEvent(string name, object? value)
    {
        if (name != "loginOut" || value is not true)
        {
            return;
        }

        _loggingOut = false;
        GlobalEvent.OnSDKEvent.RemoveListener(OnAccountEvent);
        Debuger.Log("[SettingWindow] the account logged out; back to the login page");
        VexaWorldSocketMsg.OnClickReLogin();
    }

    /// <summary>Asks first: box 68 answers through <see cref="OnRestorationAnswer"/>.</summary>
    public void OnJBtnRestoration() => UIAPI.ShowMsgBox(RescueBoxId, OnRestorationAnswer);

    /// <summary>Only "SURE" sends the rescue to the scene server and closes the window.</summary>
    public void OnRestorationAnswer(string answer)
    {
        if (answer != Sure)
        {
            return;
        }

        NetworkManager.Instance.gameSocket.SendRpcRequest(ServerType.ServerTypeScene, new RoleReviveReq { ReviveType = ReviveTypeEnum.ReviveTypeBackSafePos });
        UIManager.Instance.CloseWindow(WindowPath);
    }
}
