/*
 * Runs SocketBase1 against an in-process loopback server and checks both the frames the server
 * receives and the events the socket raises. The constructor subscribes to the events and sets the
 * verify message before any test connects, since that message has to lead the traffic. Connecting
 * and sending make progress while the host's Until runs, so each test waits there for a state or a
 * frame count before asserting. The server is set to give no verify reply, and the tests that
 * connect carry on from the Verify state.
 */
using System.Net;
using System.Net.Sockets;
using ProtoMsg;
using SGF.Network;
using Vexa.Client.Net;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Net.Legacy;

/// <summary>The older single-class connection, which the client carries but never creates.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class LegacyConnectionTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly HeadlessHost _host = new();
    private readonly LoopbackServer _server = new() { Verify = VerifyReply.None };
    private readonly SocketBase1 _socket = new("legacy", () => 5);
    private readonly List<string> _events = [];

    public LegacyConnectionTests()
    {
        _socket.OnClose += forced => _events.Add("close " + forced);
        _socket.OnNetStateChange += (state, arg) => _events.Add($"{state} {arg}");
        _socket.SetVerify((int)CustomMsgID.ClientVerifyReq, new ClientVerifyReq { PID = 5, Token = "t", SessState = 1 }, false);
    }

    public void Dispose()
    {
        // Closing the socket may throw, and the finally block still releases the host, the server
        // and the log capture, so a failed test leaves none of them to the next one.
        try
        {
            _socket.ForceClose();
        }
        finally
        {
            _host.Dispose();
            _server.Dispose();
            _log.Dispose();
        }
    }

    [Fact]
    public void The_verify_request_goes_first_and_later_sends_follow_it()
    {
        _socket.Connect("127.0.0.1", _server.Port, ProtocolType.Tcp);
        _host.Until(() => _socket.State == SocketState.Verify);
        _socket.Send(1020, new MsgRet { RetCode = 4 });
        _socket.SendRPC(ServerType.ServerTypeScene, new ServerTimeReq());
        _socket.SendRPCFromScript(1020, new MsgRet { RetCode = 1 });

        // The peer count is checked first because Latest needs a connected peer. Four frames are
        // the verify request, the plain send and the two RPCs.
        _host.Until(() => _server.Peers.Count == 1 && _server.Latest.Received.Count == 4);

        // Both RPCs travel under command 58. The command of the wrapped message, 1020 for the one
        // sent from script, is found inside the envelope.
        Assert.Equal([1, 1020, 58, 58], _server.Latest.Received.Select(frame => frame.Cmd));
        Assert.Equal(("MsgRet", 1020), (_server.Latest.Received[3].ReadRpc().Method, _server.Latest.Received[3].ReadRpc().Cmd));
        Assert.Equal((5UL, "t"), _server.Latest.Received[0].ReadVerify());
        Assert.Equal("ServerTimeReq", _server.Latest.Received[2].ReadRpc().Method);
        Assert.True(_socket.IsConnected);
    }

    [Fact]
    public void An_rpc_of_a_message_the_command_table_does_not_know_is_logged_and_not_sent()
    {
        _socket.Connect("127.0.0.1", _server.Port, ProtocolType.Tcp);
        _host.Until(() => _socket.State == SocketState.Verify);

        _socket.SendRPC(ServerType.ServerTypeScene, new Google.Protobuf.WellKnownTypes.Empty());
        // This known message serves as a marker: frames keep their order, so an RPC that had been
        // sent would appear between 1 and 1020.
        _socket.Send(1020, new MsgRet { RetCode = 4 });

        _host.Until(() => _server.Peers.Count == 1 && _server.Latest.Received.Count == 2);
        Assert.Equal([1, 1020], _server.Latest.Received.Select(frame => frame.Cmd));
        // The cut at the first bracket removes whatever the logger puts in front of the message.
        Assert.Contains("[legacy] SendRPCMsg name : Empty has no protoinfo", _log.TextsAt(LogLevel.Error).Select(text => text[text.IndexOf('[', StringComparison.Ordinal)..]));
    }

    [Fact]
    public void State_changes_the_guard_does_not_allow_are_refused_and_logged()
    {
        _socket.Close();

        _socket.ChangeState(SocketState.NormalConnect);
        _socket.ChangeState(SocketState.WeakConnect10s);

        Assert.Equal(SocketState.DisConnected, _socket.State);
        // Two refusals for two attempts: neither state may be entered from DisConnected, and the
        // state stays what Close made it.
        Assert.Equal(2, _log.TextsAt(LogLevel.Error).Count(text => text.Contains("refused", StringComparison.Ordinal)));
    }

    [Fact]
    public void Every_close_tells_its_listeners_and_a_first_connect_closes_nothing()
    {
        _socket.ForceClose();
        _socket.Close();
        Assert.Equal(["close True", "close False"], _events);

        _events.Clear();
        // Returning to Default makes the following Connect count as a first one. The empty list
        // then shows that reaching Verify raised neither a close nor a state event.
        _socket.ChangeState(SocketState.Default);
        _socket.Connect("127.0.0.1", _server.Port, ProtocolType.Tcp);
        _host.Until(() => _socket.State == SocketState.Verify);
        Assert.Empty(_events);

        _socket.ForceClose();
        Assert.Equal(["close True"], _events);
    }

    [Fact]
    public void A_connection_that_keeps_failing_gives_up_after_three_tries_and_closes_for_good()
    {
        // Binding to port 0 and stopping again yields a port on which nothing listens, so
        // connecting is refused quickly. The number has to be read before Stop.
        var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        var port = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();

        _socket.Connect("127.0.0.1", port, ProtocolType.Tcp);
        _host.Until(() => _socket.State == SocketState.ForceDisConnected);

        // The prefix also matches ReConnectFailed, so the filter keeps the three numbered tries
        // and the final failure, while close events raised between them are left out of the
        // comparison.
        Assert.Equal(["ReConnect 1", "ReConnect 2", "ReConnect 3", "ReConnectFailed 0"], _events.Where(e => e.StartsWith("ReConnect", StringComparison.Ordinal)));
        Assert.True(_socket.CloseAutoConnect);
    }
}
