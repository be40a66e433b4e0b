using System.Net.Sockets;
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Client.Tests.Support;
using Vexa.Client.World;
using Vexa.Engine;
using WorldModule = VexaProject.Module.VexaWorldModule;

namespace Vexa.Client.Tests.World.Module;

public sealed class VexaWorldSocketMsgTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly HeadlessHost _host = new();
    private readonly LoopbackServer _server = new();
    private readonly RecordingConnectionUi _ui = new();

    public VexaWorldSocketMsgTests()
    {
        NetworkManager.Instance.LockMessage(false);
        ModuleDef.Init();
        NativeModuleRegistry.Register<WorldModule>();
        ModuleManager.Instance.Init(typeof(WorldModule).Namespace!);
        MonoHelper.AddUpdateListener(NetworkManager.Instance.OnMyUpdate, E_ModuleType.Net);
        VexaWorldSocketMsg.Ui = _ui;
        VexaWorldSocketMsg.Init();
    }

    public void Dispose()
    {
        VexaWorldSocketMsg.Reset();
        VexaWorldSocketMsg.Ui = null;
        NetworkManager.Instance.Close();
        ModuleManager.Instance.ReleaseAll();
        _host.Dispose();
        _server.Dispose();
        GameManager.Instance.Release();
        _log.Dispose();
    }

    [Theory]
    [InlineData(SocketViewState.None, "close loading|close reconnect")]
    [InlineData(SocketViewState.Connecting, "close reconnect|loading 2")]
    [InlineData(SocketViewState.ReconnectBox, "close loading|reconnect box")]
    [InlineData(SocketViewState.PingReconnectBox, "close loading|ping box")]
    [InlineData(SocketViewState.RetrunLoginBox, "close loading|return box")]
    public void Each_view_state_shows_its_overlay_and_box(SocketViewState state, string shown)
    {
        VexaWorldSocketMsg.OnSocketViewStateChange(state);

        Assert.Equal(shown.Split('|'), _ui.Shown);
    }

    [Theory]
    [InlineData(SocketViewState.PingReconnectBox, "CANCLE", true)]
    [InlineData(SocketViewState.PingReconnectBox, "SURE", false)]
    [InlineData(SocketViewState.ReconnectBox, "CANCLE", true)]
    [InlineData(SocketViewState.RetrunLoginBox, "SURE", true)]
    [InlineData(SocketViewState.RetrunLoginBox, "other", true)]
    [InlineData(SocketViewState.ReconnectBox, "other", false)]
    public void The_box_buttons_return_to_login_or_keep_the_connection(SocketViewState state, string button, bool relogin)
    {
        VexaWorldSocketMsg.OnSocketViewStateChange(state);
        _ui.LastBox!(button);

        Assert.Equal(relogin, _ui.Shown.Contains("relogin"));
    }

    public static TheoryData<string, RespParam[], string> KickTexts => new()
    {
        { "", [], "7" },
        { "{0} and {1}", [new RespParam { Int32Value = 5 }, new RespParam { StringValue = "x" }], "5 and x" },
        { "{0}{1}", [new RespParam(), new RespParam { Uint64Value = 9 }], "9{1}" },
        { "left {2}", [new RespParam { DoubleValue = 1.5 }], "left {2}" },
    };

    [Theory]
    [MemberData(nameof(KickTexts))]
    public void A_kick_text_takes_its_parameters_in_order(string clientText, RespParam[] parameters, string expected) =>
        Assert.Equal(expected, KickText.Format(7, clientText, parameters));

    [Fact]
    public void A_verify_reply_creates_the_world_module_once_and_sets_the_hold_each_time()
    {
        GameManager.Instance.IsLockGameMsgHandle = false;
        StartVerified();
        _host.Until(() => ModuleManager.Instance.GetModule(ModuleDef.Name.VexaWorldModule) is not null);
        var module = ModuleManager.Instance.GetModule(ModuleDef.Name.VexaWorldModule);
        Assert.True(GameManager.Instance.IsLockGameMsgHandle);

        GameManager.Instance.IsLockGameMsgHandle = false;
        _server.Latest.AcceptVerify(77);
        _host.Until(() => GameManager.Instance.IsLockGameMsgHandle);

        Assert.Same(module, ModuleManager.Instance.GetModule(ModuleDef.Name.VexaWorldModule));
    }

    [Fact]
    public void A_duplicate_login_ends_the_connection_without_reconnecting_and_offers_the_login()
    {
        StartVerified();
        _server.Latest.Send(ServerFrame.Encode(24, []));
        _host.Until(() => _ui.Shown.Any(s => s.StartsWith("notice", StringComparison.Ordinal)));
        _host.Advance(3f);
        _host.Idle(100);

        Assert.Single(_server.Peers);
        Assert.Equal(E_SocketState.None, NetworkManager.Instance.gameSocket.curSocketState);
        _ui.LastNoticeButton!();
        Assert.Contains("relogin", _ui.Shown);
    }

    [Fact]
    public void An_unknown_kick_code_ends_the_connection_and_returns_to_login_showing_the_code()
    {
        StartVerified();
        _server.Latest.SendMessage(9011, new TickNtf { RetCode = 424242 });
        _host.Until(() => _ui.Shown.Contains("notice 424242"));
        _host.Advance(3f);
        _host.Idle(100);

        Assert.Single(_server.Peers);
        Assert.Equal(E_SocketState.None, NetworkManager.Instance.gameSocket.curSocketState);
        Assert.Contains(_log.Lines, line => line.Text.Contains("kick code 424242", StringComparison.Ordinal));
    }

    private void StartVerified()
    {
        NetworkManager.Instance.gameSocket.Start(_server.Address, 77, "tok", ProtocolType.Tcp);
        _host.Until(() => NetworkManager.Instance.gameSocket.curSocketState == E_SocketState.NormalConnect);
    }
}
