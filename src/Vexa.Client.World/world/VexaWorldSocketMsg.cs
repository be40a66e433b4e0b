using System.Net.Sockets;
using ProtoMsg;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;

namespace Vexa.Client.World;

/// <summary>
/// The world's side of the game connection: after the role choice it connects to the lobby with the role id and
/// the game token; a verify reply creates and shows the world module; duplicate logins and kicks send the player
/// back to the login page; the connection's view states become the loading overlay and the boxes.
/// </summary>
public static class VexaWorldSocketMsg
{
    private const string LOG_TAG = "[SocketConnectMsg]";
    private const int VerifySucceedCmd = 2;
    private const int DuplicateLoginCmd = 24;
    private const int KickCmd = 9011;
    private const int MinorKickBox = 44;
    private static readonly object Owner = new();
    private static SocketBase? M_GameSocket;

    /// <summary>Logs the platform account out of the SDK; the SDK service plugs itself in.</summary>
    public static Action LogoutPlatformAccount { get; set; } = () => { };

    /// <summary>Registers once, then connects the game connection to the chosen role's lobby.</summary>
    public static void Start()
    {
        Init();
        ConnectSocket();
    }

    public static void Init()
    {
        if (M_GameSocket is not null)
        {
            return;
        }

        M_GameSocket = NetworkManager.Instance.gameSocket;
        M_GameSocket.OnSocketClose += OnSocketClose;
        M_GameSocket.OnSocketViewStateChange += OnSocketViewStateChange;
        var net = NetworkManager.Instance;
        net.OnMessageCmd(VerifySucceedCmd, OnVerifySucceed, null, false);
        net.OnMessageCmd(DuplicateLoginCmd, OnUserDuplicateLogin, null, false);
        net.OnMessageCmd(KickCmd, OnKick, Owner, false);
    }

    /// <summary>Forgets the connection it registered with, for a fresh network service.</summary>
    public static void Reset()
    {
        if (M_GameSocket is { } socket)
        {
            socket.OnSocketClose -= OnSocketClose;
            socket.OnSocketViewStateChange -= OnSocketViewStateChange;
            NetworkManager.Instance.OffMessageCmd(VerifySucceedCmd, OnVerifySucceed, null, false);
            NetworkManager.Instance.OffMessageCmd(DuplicateLoginCmd, OnUserDuplicateLogin, null, false);
            NetworkManager.Instance.OffTargetMessage(Owner);
        }

        M_GameSocket = null;
    }

    public static void ConnectSocket()
    {
        var reply = GameLoginInfo.M_ChossHeroAck;
        var request = GameLoginInfo.M_ChooseHeroReq;
        if (reply?.LobbyAddr is not { Length: > 0 } address || request is null)
        {
            Debuger.LogError(LOG_TAG, "Start() without a chosen role: nothing to connect to");
            return;
        }

        Debuger.LogWarning(LOG_TAG + " 连接SOCKET CreateSocketNSendMsg");
        Debuger.LogWarning(LOG_TAG + " 连接SOCKET CreateSocketNSendMsg lobbyAddr=" + address);
        NetworkManager.Instance.gameSocket.Start(address, request.PID, reply.Token ?? string.Empty, ProtocolType.Tcp);
    }

    /// <summary>Every verify success, after a reconnect too: the world module (kept when it exists), the hold, the show.</summary>
    public static void OnVerifySucceed(MessageHandleData data)
    {
        ModuleManager.Instance.CreateModule(ModuleDef.Name.VexaWorldModule, null);
        GameManager.Instance.IsLockGameMsgHandle = true;
        ModuleManager.Instance.ShowModule(ModuleDef.Name.VexaWorldModule, null);
    }

    public static void OnUserDuplicateLogin(MessageHandleData data)
    {
        Debuger.LogWarning(LOG_TAG + " 连接SOCKET OnUserDuplicateLoginNotifyMsgID 同账号UID并且同角色PID重复登录，被服务器断开，客户端返回登录界面, 准备 断开网络");
        NetworkManager.Instance.gameSocket.End();
        OnDuplicateLogin(LanguageManager.Instance.GetLanguageByKey("TopNotice2"));
    }

    /// <summary>
    /// A kick: the connection ends without reconnecting and the player goes back to the login page. A code the
    /// return-message table does not know is dropped with an error, and the connection stays.
    /// </summary>
    public static void OnKick(MessageHandleData data)
    {
        if (data.data is not TickNtf notice)
        {
            return;
        }

        var row = LocalDataManager.Instance.GetRetMsgDataCell(notice.RetCode);
        if (row is null)
        {
            Debuger.LogError(LOG_TAG, "kick code " + notice.RetCode + " has no return-message row");
            return;
        }

        var content = KickText.Format(row.Id, row.ClientStr, notice.Params);
        Debuger.Log("[socket] 被服务器踢下线 : " + row.GetType().Name + ", 准备关闭 网络");
        NetworkManager.Instance.gameSocket.End();
        if (row.EnumName is "User_Not_Adult" or "User_Game_Time_End")
        {
            Debuger.Log("[SDK] 未成年 游戏时常结束被服务器踢下线, 客户端切换 login 弹出 确认弹窗 ");
            Debuger.Log("[SDK] 未成年 , 准备登出sdk");
            LogoutPlatformAccount();
            GameManager.Instance.ShowConfiguredBox(MinorKickBox, _ => GameManager.Instance.AgainLogin());
            return;
        }

        OnDuplicateLogin(content);
    }

    /// <summary>A one-button system box with the text; its button starts the relogin.</summary>
    public static void OnDuplicateLogin(string text) => GameManager.Instance.ShowNotice(text, GameManager.Instance.AgainLogin);

    /// <summary>The connection's view state becomes the loading overlay, the reconnect box or the return-to-login box.</summary>
    public static void OnSocketViewStateChange(SocketViewState state)
    {
        var world = GameManager.Instance;
        switch (state)
        {
            case SocketViewState.None:
                world.CloseNsgLoading();
                world.CloseMsgBox();
                break;
            case SocketViewState.Connecting:
                world.CloseMsgBox();
                world.ShowWeakConnectLoading();
                break;
            case SocketViewState.ReconnectBox:
                world.CloseNsgLoading();
                ShowReLoginMsgBox(true);
                break;
            case SocketViewState.PingReconnectBox:
                world.CloseNsgLoading();
                ShowPingReLoginMsgBox();
                break;
            case SocketViewState.RetrunLoginBox:
                world.CloseNsgLoading();
                ShowReLoginMsgBox(false);
                break;
        }
    }

    /// <summary>The reconnect box of a failed ping: it leaves the connection and the entities as they are.</summary>
    public static void ShowPingReLoginMsgBox() => GameManager.Instance.ShowReLoginMsgBox(true, button =>
    {
        Debuger.Log(string.Format("ShowPingReLoginMsgBox :  isPingMsgBox: {0}, v: {1}", true, button));
        if (button == "CANCLE")
        {
            OnClickReLogin();
        }
        else if (button == "SURE")
        {
            Debuger.Log("ShowReLoginMsgBox : ReStartPing");
            NetworkManager.Instance.gameSocket.ReStartPing();
        }
    }, true);

    /// <summary>The reconnect box (with reconnect) or the return-to-login box; both close the connection.</summary>
    public static void ShowReLoginMsgBox(bool reConnect)
    {
        void OnButton(string button)
        {
            Debuger.Log(string.Format("ShowReLoginMsgBox : reConnect {0} , v: {1}", reConnect, button));
            if (!reConnect || button == "CANCLE")
            {
                OnClickReLogin();
            }
            else if (button == "SURE")
            {
                Debuger.Log("ShowReLoginMsgBox : ReStart");
                NetworkManager.Instance.gameSocket.ReStart();
            }
        }

        GameManager.Instance.ShowReLoginMsgBox(reConnect, OnButton, false);
    }

    public static void OnClickReLogin()
    {
        Debuger.Log("ShowReLoginMsgBox : OnClickReLogin");
        GameManager.Instance.AgainLogin();
    }

    public static void OnSocketClose(bool forceClose) => GameManager.Instance.ClearMsgRetListen();

    /// <summary>A request that could not be sent is no longer awaited.</summary>
    public static void OnSendMsgAction(int cmd, bool result)
    {
        if (!result)
        {
            GameManager.Instance.OnSendMsgError(cmd);
        }
    }
}
