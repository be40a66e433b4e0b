/*
 * Drives the world connection's message handler against a loopback server and checks what the
 * player would meet: an overlay, a configured box or a free-text notice, and whether a relogin or
 * logout is raised. The constructor wires up process-wide managers, puts counters behind the
 * back-login event and the logout delegate, and calls Init last; Dispose takes this down again.
 * Tests either hand a view state straight to the handler, or call StartVerified and let the server
 * send messages over the socket. Panels open over later frames, so the helpers step the headless
 * host before they look.
 */
using System.Net.Sockets;
using ProtoMsg;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Client.Tests.UI.Widgets;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;
using VexaProjectDef;
using WorldModule = VexaProject.Module.VexaWorldModule;

namespace Vexa.Client.Tests.World.Module;

/// <summary>The world connection's messages against a loopback server, with the real overlay and boxes from the sample layouts.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class VexaWorldSocketMsgTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly WidgetBed _ui = new(ownLoop: false);
    private readonly LoopbackServer _server = new();
    /// <summary>
    /// Kept in a field so that Dispose can remove the same delegate instance the constructor added.
    /// </summary>
    private readonly Action<AgainLoginType> _onBackLogin;
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the delegate as it was
    /// before the test's counter replaces it.
    /// </summary>
    private readonly Action _logout = VexaWorldSocketMsg.LogoutPlatformAccount;
    private int _relogins;
    private int _logouts;

    public VexaWorldSocketMsgTests()
    {
        Singletons.Forget<GameManager>();
        NetworkManager.Instance.LockMessage(false);
        ModuleDef.Init();
        ModuleManager.Instance.Init(typeof(WorldModule).Namespace!);
        // Ties the network update to the frame loop, so the work done there happens only while a
        // test runs host frames.
        MonoHelper.AddUpdateListener(NetworkManager.Instance.OnMyUpdate, E_ModuleType.Net);
        _onBackLogin = _ => _relogins++;
        GlobalEvent.OnBackLogin.AddListener(_onBackLogin);
        VexaWorldSocketMsg.LogoutPlatformAccount = () => _logouts++;
        VexaWorldSocketMsg.Init();
    }

    public void Dispose()
    {
        // Teardown goes from the handler and its hooks to the connection and modules, and then
        // disposes the server, the widget bed and the host in the reverse of their field order.
        VexaWorldSocketMsg.Reset();
        VexaWorldSocketMsg.LogoutPlatformAccount = _logout;
        GlobalEvent.OnBackLogin.RemoveListener(_onBackLogin);
        NetworkManager.Instance.Close();
        ModuleManager.Instance.ReleaseAll();
        _server.Dispose();
        GameManager.Instance.Release();
        _ui.Dispose();
        _host.Dispose();
        // A relogin points the UI service at the login page and scene; later tests expect the defaults.
        UIManager.MainScene = "Main";
        UIManager.MainPage = "UIMainPage";
        UIManager.MainPageSpaceType = SpaceType.SpaceDefault;
        Singletons.Forget<VexaScenesManager>();
    }

    /// <summary>
    /// A box of 0 stands for no box. Connecting expects just the overlay, and the other three
    /// states expect just a box: both reconnect states share 48, and the return to login has 55.
    /// </summary>
    [Theory]
    [InlineData(SocketViewState.Connecting, true, 0)]
    [InlineData(SocketViewState.ReconnectBox, false, 48)]
    [InlineData(SocketViewState.PingReconnectBox, false, 48)]
    [InlineData(SocketViewState.RetrunLoginBox, false, 55)]
    public void Each_view_state_shows_its_overlay_or_box(SocketViewState state, bool overlay, int box)
    {
        VexaWorldSocketMsg.OnSocketViewStateChange(state);

        Assert.Equal(overlay ? LoadingWidgetTypeEnum.WeakConnect1 : null, OpenOverlay());
        Assert.Equal(box == 0 ? null : box, OpenBox()?.commonBox?.Id);
    }

    [Fact]
    public void A_healthy_connection_closes_the_overlay_and_the_box()
    {
        VexaWorldSocketMsg.OnSocketViewStateChange(SocketViewState.Connecting);
        // The result is ignored: the call is made for its five frames, which give the overlay time
        // to open before the next state arrives. The OpenBox call below does the same for the box,
        // so the closing is tried on panels that had a chance to open.
        OpenOverlay();
        VexaWorldSocketMsg.OnSocketViewStateChange(SocketViewState.PingReconnectBox);
        OpenBox();

        VexaWorldSocketMsg.OnSocketViewStateChange(SocketViewState.None);

        Assert.Null(OpenOverlay());
        Assert.Null(OpenBox());
        Assert.False(GameManager.Instance.isShowLoading || GameManager.Instance.isShowMsgBox);
    }

    /// <summary>
    /// Button 1 on either reconnect box asks for a relogin, while button 0 on the ping box leaves
    /// the connection alone. On the return-to-login box it is button 0 that asks for the relogin.
    /// </summary>
    [Theory]
    [InlineData(SocketViewState.PingReconnectBox, 1, true)]
    [InlineData(SocketViewState.PingReconnectBox, 0, false)]
    [InlineData(SocketViewState.ReconnectBox, 1, true)]
    [InlineData(SocketViewState.RetrunLoginBox, 0, true)]
    public void The_box_buttons_return_to_login_or_keep_the_connection(SocketViewState state, int button, bool relogin)
    {
        VexaWorldSocketMsg.OnSocketViewStateChange(state);

        OpenBox()!.onClickButtonHandler(button);
        // The frames let the relogin come through, and in the false row they give an unwanted one
        // time to be counted.
        _host.RunFrames(20);

        Assert.Equal(relogin ? 1 : 0, _relogins);
    }

    /// <summary>
    /// An empty text falls back to the code, so 7 gives "7". A parameter with no value set takes up
    /// no slot: in the third row the 9 becomes {0}, which gives "9!". Square brackets are dropped
    /// from the text, and 1.5 keeps its decimal point.
    /// </summary>
    public static TheoryData<string, RespParam[], string> KickTexts => new()
    {
        { "", [], "7" },
        { "{0} and {1}", [new RespParam { Int32Value = 5 }, new RespParam { StringValue = "x" }], "5 and x" },
        { "{0}!", [new RespParam(), new RespParam { Uint64Value = 9 }], "9!" },
        { "[Left] {0}", [new RespParam { DoubleValue = 1.5 }], "Left 1.5" },
    };

    [Theory]
    [MemberData(nameof(KickTexts))]
    public void A_kick_text_is_filled_by_the_rich_text_parser(string clientText, RespParam[] parameters, string expected)
    {
        // Makes sure UIManager's static initialisation has run before the text is formatted; if it
        // has already run, this does nothing.
        System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(UIManager).TypeHandle);

        Assert.Equal(expected, KickText.Format(7, clientText, parameters));
    }

    [Fact]
    public void A_verify_reply_creates_the_world_module_once_and_sets_the_hold_each_time()
    {
        // Cleared first, so that the true read below shows that the verified connection set it.
        GameManager.Instance.IsLockGameMsgHandle = false;
        StartVerified();
        _host.Until(() => ModuleManager.Instance.GetModule(ModuleDef.Name.VexaWorldModule) is not null);
        var module = ModuleManager.Instance.GetModule(ModuleDef.Name.VexaWorldModule);
        Assert.True(GameManager.Instance.IsLockGameMsgHandle);

        GameManager.Instance.IsLockGameMsgHandle = false;
        // A second reply on the same connection, with the 77 that StartVerified passed to Start.
        // The flag was cleared just above, so the wait ends only when this reply sets it again,
        // and the module must still be the same object.
        _server.Latest.AcceptVerify(77);
        _host.Until(() => GameManager.Instance.IsLockGameMsgHandle);

        Assert.Same(module, ModuleManager.Instance.GetModule(ModuleDef.Name.VexaWorldModule));
    }

    [Fact]
    public void A_duplicate_login_ends_the_connection_without_reconnecting_and_offers_the_login()
    {
        StartVerified();
        _server.Latest.Send(ServerFrame.Encode(24, []));
        var notice = OpenNotice();
        // Time moves on after the notice so that a reconnect attempt would have the chance to show
        // up as a second peer.
        _host.Advance(3f);
        _host.Idle(100);

        Assert.Single(_server.Peers);
        Assert.Equal(E_SocketState.None, NetworkManager.Instance.gameSocket.curSocketState);
        Assert.Equal(LanguageManager.Instance.GetLanguageByKey("TopNotice2"), notice.m_Content?.Value);
        var logs = Debuger.EnableLog;
        // Logging is on during the click because the last assertion looks for a missing line,
        // which would prove nothing with the log off. The flag is static, so the finally block
        // restores it.
        Debuger.EnableLog = true;
        try
        {
            notice.onClickButtonHandler(0);
            _host.RunFrames(20);
        }
        finally
        {
            Debuger.EnableLog = logs;
        }

        Assert.Equal(1, _relogins);
        // The notice's button goes straight to the login page; only the boxes' buttons are logged.
        Assert.DoesNotContain(_ui.Log.Lines, line => line.Text.Contains("OnClickReLogin", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unknown_kick_code_is_dropped_with_an_error_and_the_connection_kept()
    {
        StartVerified();
        _server.Latest.SendMessage(9011, new TickNtf { RetCode = 424242 });
        // The logged error shows that the message has been handled, so the wait is on that line.
        // The ten frames after it give a wrong disconnect, notice or relogin time to appear.
        _host.Until(() => _ui.Log.Lines.Any(line => line.Text.Contains("kick code 424242", StringComparison.Ordinal)));
        _host.RunFrames(10);

        Assert.Equal(E_SocketState.NormalConnect, NetworkManager.Instance.gameSocket.curSocketState);
        Assert.False(UIManager.Instance.GetUIPanel(UIAPI.FreeTextBoxPath) is CommonBoxWidget { IsOpen: true });
        Assert.Equal(0, _relogins);
    }

    /// <summary>
    /// Each request id is registered with the reply ids it awaits, and the handler is then told the
    /// outcome directly, without a socket. False removes 1001 and true leaves 1003, so 1003 is the
    /// one key left.
    /// </summary>
    [Fact]
    public void A_send_that_failed_forgets_its_awaited_reply_and_a_sent_one_keeps_it()
    {
        GameManager.Instance.RegisterMsgRet(1001, [1002]);
        GameManager.Instance.RegisterMsgRet(1003, [1004]);

        VexaWorldSocketMsg.OnSendMsgAction(1001, false);
        VexaWorldSocketMsg.OnSendMsgAction(1003, true);

        Assert.Equal([1003], GameManager.Instance.regSendCMDs.Keys);
    }

    [Fact]
    public void A_minor_protection_kick_logs_the_account_out_and_shows_its_own_box()
    {
        StartVerified();
        _server.Latest.SendMessage(9011, new TickNtf { RetCode = 3001 });
        // The logout must follow from the message alone, before a button is pressed; the relogin
        // is checked after the click on button 0.
        _host.Until(() => _logouts == 1);
        var box = OpenBox();

        Assert.Equal(44, box?.commonBox?.Id);
        box!.onClickButtonHandler(0);
        _host.RunFrames(20);
        Assert.Equal(1, _relogins);
    }

    // Scripts may call the start before any role was chosen; there is then no lobby to connect to.
    [Fact]
    public void A_start_without_a_chosen_role_connects_nowhere_and_says_so()
    {
        // These are static, so both are saved here and put back in the finally block, even if the
        // start throws.
        var (reply, request) = (GameLoginInfo.M_ChossHeroAck, GameLoginInfo.M_ChooseHeroReq);
        GameLoginInfo.M_ChossHeroAck = null;
        try
        {
            VexaWorldSocketMsg.Start();
            _host.RunFrames(5);
        }
        finally
        {
            (GameLoginInfo.M_ChossHeroAck, GameLoginInfo.M_ChooseHeroReq) = (reply, request);
        }

        Assert.Empty(_server.Peers);
        Assert.Contains(_ui.Log.TextsAt(LogLevel.Error), line => line.Contains("without a chosen role", StringComparison.Ordinal));
    }

    /// <summary>
    /// Returns once the socket reports a normal connection, so a test can use the server's latest
    /// peer straight away.
    /// </summary>
    private void StartVerified()
    {
        NetworkManager.Instance.gameSocket.Start(_server.Address, 77, "tok", ProtocolType.Tcp);
        _host.Until(() => NetworkManager.Instance.gameSocket.curSocketState == E_SocketState.NormalConnect);
    }

    /// <summary>
    /// Steps five frames, then reads the type from an open overlay; a closed or missing panel gives
    /// null.
    /// </summary>
    private LoadingWidgetTypeEnum? OpenOverlay()
    {
        _host.RunFrames(5);
        return UIManager.Instance.GetUIPanel(UIDef.RequestLoadingWidget) is RequestLoadingWidget { IsOpen: true } overlay ? overlay.LoadingWidgetType : null;
    }

    /// <summary>The open configured box of the type the sample rows give boxes 44, 48 and 55, or none.</summary>
    private CommonBoxWidget? OpenBox()
    {
        _host.RunFrames(5);
        foreach (var id in new[] { 44, 48, 55 })
        {
            var path = UIDef.UICommonMsgBox + LocalDataManager.Instance.GetWindowDataCell(id)!.Type;
            // The path comes from the row's type and not from its id, so one panel can serve
            // several boxes. The id comparison tells which of them is showing.
            if (UIManager.Instance.GetUIPanel(path) is CommonBoxWidget { IsOpen: true } box && box.commonBox?.Id == id)
            {
                return box;
            }
        }

        return null;
    }

    /// <summary>
    /// Waits on a condition instead of a fixed number of frames, because the notice follows a
    /// message that first has to cross the socket.
    /// </summary>
    private CommonBoxWidget OpenNotice()
    {
        _host.Until(() => UIManager.Instance.GetUIPanel(UIAPI.FreeTextBoxPath) is CommonBoxWidget { IsOpen: true });
        return (CommonBoxWidget)UIManager.Instance.GetUIPanel(UIAPI.FreeTextBoxPath)!;
    }
}
