/*
 * Runs the game connection against a loopback server over real TCP, from verification through
 * requests, reconnects and heartbeats to closing. The host's frames drive
 * NetworkManager.OnMyUpdate, which carries results from the network threads to the main thread, so
 * tests wait with Until for something to arrive and use Advance to let game time pass. The
 * server's Verify and HeartbeatDelayMs settings decide how it answers and have to be set before
 * the connection that should meet them. In the frames compared here, 1 is the verify request, 2
 * and 3 its acceptance and refusal, 4 a heartbeat and 58 an RPC envelope.
 */
using System.Net;
using System.Net.Sockets;
using Google.Protobuf;
using ProtoMsg;
using SGF.Network;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Tests.Framework.Time;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Client.Tests.Support;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.Net;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters here because the host, the
/// log capture and GameManager are shared by the process.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class GameConnectionTests : IDisposable
{
    private const ulong RoleId = 77;
    private const string Token = "tok-123";

    private readonly LogCapture _log = new();
    private readonly HeadlessHost _host = new();
    private readonly LoopbackServer _server = new();
    private readonly NetworkManager _net = new();
    /// <summary>
    /// Changes are recorded in order, so a test can tell a state that was passed through from one
    /// that was never reached.
    /// </summary>
    private readonly List<E_SocketState> _states = [];
    private readonly List<SocketViewState> _views = [];

    public GameConnectionTests()
    {
        // Without this listener the host's frames would not reach the network manager, and waits
        // for a changed connection state would not end.
        MonoHelper.AddUpdateListener(_net.OnMyUpdate, E_ModuleType.Net);
        Game.OnSocketStateChange += _states.Add;
        Game.OnSocketViewStateChange += _views.Add;
    }

    private SocketBase Game => _net.gameSocket;

    public void Dispose()
    {
        // The connections close first, while the host and server still exist. The finally block
        // frees the rest even when closing throws, and the log goes last so that it covers the
        // whole teardown.
        try
        {
            _net.Close();
        }
        finally
        {
            _host.Dispose();
            _server.Dispose();
            GameManager.Instance.Release();
            _log.Dispose();
        }
    }

    /// <summary>
    /// Returns only once the verify reply has been handled, so callers may send at once. It needs a
    /// server that accepts; tests with a silent or refusing one call Start themselves or change
    /// Verify afterwards.
    /// </summary>
    private void StartVerified()
    {
        Game.Start(_server.Address, RoleId, Token, ProtocolType.Tcp);
        _host.Until(() => Game.curSocketState == E_SocketState.NormalConnect);
    }

    private static int[] Commands(LoopbackPeer peer) => peer.Received.Select(f => f.Cmd).ToArray();

    [Fact]
    public void Verify_goes_first_and_requests_queued_before_its_reply_follow_it_in_order()
    {
        _server.Verify = VerifyReply.None;
        // Two requests are queued before the connection is even started and a third while
        // verification is open. None may overtake the verify frame or be lost.
        Game.SendRPCMsg(ServerType.ServerTypeLobby, new ServerTimeReq(), false, 0, false, false);
        Game.SendRPCMsg(ServerType.ServerTypeScene, new MsgRet { RetCode = 7 }, false, 0, true, false);

        Game.Start(_server.Address, RoleId, Token, ProtocolType.Tcp);
        _host.Until(() => _server.Peers.Count == 1 && _server.Latest.Received.Count == 1);
        Game.SendRPCMsg(ServerType.ServerTypeSpace, new Vector3 { X = 1 }, false, 0, false, false);
        _host.Idle(100);

        var verify = Assert.Single(_server.Latest.Received);
        Assert.Equal((ServerFrame.VerifyReq, (byte)0), (verify.Cmd, verify.Flags));
        Assert.Equal((RoleId, Token), verify.ReadVerify());
        Assert.Equal((byte)0, verify.Payload[0]);
        Assert.Equal((byte)1, verify.Payload[^1]);
        Assert.False(Game.IsConnceted);

        // The reply is sent by hand, so everything that arrives after this point was held back by
        // the missing verification. Five frames are the verify request, three requests and the
        // first heartbeat.
        _server.Latest.AcceptVerify(RoleId);
        _host.Until(() => _server.Latest.Received.Count >= 5);

        Assert.True(Game.IsConnceted);
        Assert.Equal([1, 58, 58, 58, 4], Commands(_server.Latest));
        var rpcs = _server.Latest.Received.Skip(1).Take(3).Select(f => f.ReadRpc()).ToArray();
        // The scene request and the space request both arrive with server type 3, the lobby
        // request with 6.
        Assert.Equal([(6, "ServerTimeReq", 4842), (3, "MsgRet", 1020), (3, "Vector3", 1050)],
            rpcs.Select(r => ((int)r.ServerType, r.Method, r.Cmd)));
        Assert.Equal(7, MsgRet.Parser.ParseFrom(rpcs[1].Message).RetCode);
        Assert.Equal(SocketViewState.None, Game.curSocketViewState);
    }

    [Fact]
    public void Requests_queued_together_leave_one_frame_at_a_time_a_millisecond_apart_at_least()
    {
        StartVerified();
        // Started before the first request is queued. Twenty frames have nineteen gaps between
        // them, so about 19 milliseconds are due, and the bound of 15 leaves room for timer
        // rounding.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; i < 20; i++)
        {
            Game.SendRPCMsg(ServerType.ServerTypeLobby, new MsgRet { RetCode = i }, false, 0, false, false);
        }

        _host.Until(() => Commands(_server.Latest).Count(cmd => cmd == 58) == 20);

        // Twenty frames with a pause of a millisecond after each; a slower machine only widens the gap.
        Assert.True(watch.ElapsedMilliseconds >= 15, $"20 frames arrived within {watch.ElapsedMilliseconds} ms");
        Assert.Equal(Enumerable.Range(0, 20), _server.Latest.Received.Where(f => f.Cmd == 58).Select(f => MsgRet.Parser.ParseFrom(f.ReadRpc().Message).RetCode));
    }

    /// <summary>
    /// A frame's length counts two bytes beside the payload: 16,777,213 + 2 = 16,777,215, the
    /// largest number that three bytes hold. One byte more no longer fits.
    /// </summary>
    [Theory]
    [InlineData(16_777_213, true)]
    [InlineData(16_777_214, false)]
    public void A_payload_too_long_for_the_frames_length_is_logged_and_not_sent_and_later_requests_arrive_whole(int payloadLength, bool sent)
    {
        StartVerified();
        // A length of one byte and a tag of one: the envelope's payload is the message's bytes and those two.
        var message = new RpcMsg { MsgData = ByteString.CopyFrom(new byte[payloadLength - 5]) };
        // The field costs five bytes beyond its content, one for the tag and four for a length of
        // this size, so 16,777,208 bytes of data make a payload of 16,777,213.
        Assert.Equal(payloadLength, message.CalculateSize());

        Game.SendEnumPbByteMsg(1001, message, false);
        Game.SendRPCMsg(ServerType.ServerTypeLobby, new MsgRet { RetCode = 7 }, false, 0, false, false);
        _host.Until(() => Commands(_server.Latest).Contains(58));
        _host.Idle(100);

        // Heartbeats are left out because their number depends on timing. The small request sent
        // afterwards must arrive either way, which shows that a refused payload leaves no partial
        // frame in the stream.
        Assert.Equal(sent ? [1, 1001, 58] : [1, 58], Commands(_server.Latest).Where(cmd => cmd != 4));
        Assert.Equal(7, MsgRet.Parser.ParseFrom(_server.Latest.Received.Single(f => f.Cmd == 58).ReadRpc().Message).RetCode);
        Assert.Equal(!sent, _log.TextsAt(LogLevel.Error).Any(line => line.Contains(payloadLength.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)));
    }

    [Fact]
    public void Once_the_connections_are_closed_their_threads_have_ended_and_log_nothing_more()
    {
        StartVerified();

        _net.Close();
        Assert.DoesNotContain(_log.Lines, line => line.Text.Contains("did not end in time"));
        // The receive thread's end says so: the read that the close cut short, as any failed read does, or the loop's
        // next pass, whichever comes first.
        Assert.Contains(_log.TextsAt(LogLevel.Warning), text => text.Contains("接收receiveLength: 0") || text.Contains("接收发生异常") || text.Contains("接收线程 结束!!!"));
        // Lines written while closing are expected and cleared away; whatever appears during the
        // next frames would come from a thread or callback that outlived the close.
        _log.Clear();
        _host.RunFrames(3);

        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_refused_verify_ends_the_connection_and_offers_only_the_return_to_login()
    {
        _server.Verify = VerifyReply.Refuse;
        var refusals = 0;
        _net.OnMessageCmd(3, _ => refusals++, null, false);

        Game.Start(_server.Address, RoleId, Token, ProtocolType.Tcp);
        _host.Until(() => Game.curSocketViewState == SocketViewState.RetrunLoginBox);
        // Two seconds are well past the half second after which a lost connection is tried again,
        // so a single peer proves that a refusal starts no reconnect.
        _host.Advance(2f);
        _host.Idle(50);

        Assert.Equal([E_SocketState.VerifyFailed, E_SocketState.None], _states);
        Assert.Equal(E_SocketState.None, Game.curSocketState);
        Assert.Equal([1], Commands(_server.Latest));
        Assert.Equal(1, refusals);
        Assert.Single(_server.Peers);
    }

    [Fact]
    public void The_verify_reply_reaches_its_handlers_as_a_record()
    {
        MessageHandleData? seen = null;
        _net.OnMessageCmd(2, data => seen = data, null, false);

        StartVerified();
        // The connection state and the handler call are separate results, so the test waits for
        // the handler as well before it reads the record.
        _host.Until(() => seen is not null);

        Assert.IsType<ClientVerifySucceedRet>(seen!.data);
        Assert.Same(seen.data, seen.DeserializedData);
        Assert.Equal(("", false, 0ul, 2), (seen.messageName, seen.isRPC, seen.enityId, seen.messageCmd));
        Assert.Equal("0", seen.socketName);
    }

    [Fact]
    public void A_lost_connection_reconnects_half_a_second_later_as_attempt_one()
    {
        StartVerified();
        _server.Latest.Close();
        _host.Until(() => Game.curSocketState == E_SocketState.TryReConnecting);

        Assert.Equal(SocketViewState.Connecting, Game.curSocketViewState);
        Assert.Single(_server.Peers);

        // The reconnect is due after 0.5 seconds of game time, and 0.6 passes it. Until then the
        // server still has only its first peer, which the assertion above checks.
        _host.Advance(0.6f);
        _host.Until(() => Game.curSocketState == E_SocketState.NormalConnect);

        Assert.Equal(2, _server.Peers.Count);
        Assert.Equal(SocketViewState.None, Game.curSocketViewState);
        Assert.Contains(_log.Lines, line => line.Text.Contains("[SocketItem_1]"));
    }

    [Fact]
    public void Three_unverified_reconnects_end_in_the_reconnect_box_and_a_restart_allows_more()
    {
        StartVerified();
        // Changed only after the first connection is verified, so that one succeeds and each later
        // attempt connects but gets no answer.
        _server.Verify = VerifyReply.None;
        _server.Latest.Close();
        _host.Until(() => Game.curSocketState == E_SocketState.TryReConnecting);

        for (var attempt = 1; attempt <= 3; attempt++)
        {
            // Each round first passes the half second before the attempt, then waits for the
            // server to see it, and then passes the attempt's time-out with 3.1 seconds. Skipping
            // the wait would let the time-out run before the connection exists.
            _host.Advance(0.6f);
            _host.Until(() => _server.Peers.Count == 1 + attempt);
            Assert.Equal(E_SocketState.TryReConnecting, Game.curSocketState);
            _host.Advance(3.1f);
        }

        _host.Until(() => Game.curSocketState == E_SocketState.ConnnectFail);
        Assert.Equal(SocketViewState.ReconnectBox, Game.curSocketViewState);
        _host.Advance(1f);
        // Four peers are the first connection and three attempts. The extra second shows that no
        // fourth attempt follows until ReStart is called, which makes the fifth peer.
        Assert.Equal(4, _server.Peers.Count);

        _server.Verify = VerifyReply.Accept;
        Game.ReStart();
        Assert.Equal(E_SocketState.TryReConnecting, Game.curSocketState);
        _host.Advance(0.6f);
        _host.Until(() => Game.curSocketState == E_SocketState.NormalConnect);
        Assert.Equal(5, _server.Peers.Count);
    }

    [Fact]
    public void A_first_attempt_refused_at_once_changes_nothing_and_its_time_out_only_logs()
    {
        // A bound socket that does not listen keeps the port to itself and refuses every connection.
        using var closed = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        closed.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        var port = ((IPEndPoint)closed.LocalEndPoint!).Port;

        Game.Start("127.0.0.1", port, RoleId, Token, ProtocolType.Tcp);
        _host.Until(() => _log.Lines.Any(line => line.Text.Contains("EndConnect 出现异常")));
        _host.Idle(20);
        _host.Advance(3.1f);

        // A failed first attempt is not treated as a lost connection: no state or view change is
        // raised and no reconnect begins, and the later time-out finds the attempt already closed.
        Assert.Empty(_states);
        Assert.Empty(_views);
        Assert.Contains(_log.Lines, line => line.Text.Contains("线程已经被关闭, 不需要做超时处理"));
    }

    [Fact]
    public void Ending_the_connection_cancels_the_pending_reconnect()
    {
        StartVerified();
        _server.Latest.Close();
        _host.Until(() => Game.curSocketState == E_SocketState.TryReConnecting);

        // The connection is ended in the half second between the loss and the reconnect. One more
        // second of game time would have run the attempt had it still been scheduled.
        Game.End();
        _host.Advance(1f);
        _host.Idle(100);

        Assert.Equal(E_SocketState.None, Game.curSocketState);
        Assert.Single(_server.Peers);
    }

    [Fact]
    public void Ending_a_running_reconnect_counts_as_a_failed_reconnect_then_none()
    {
        StartVerified();
        _server.Verify = VerifyReply.None;
        _server.Latest.Close();
        _host.Until(() => Game.curSocketState == E_SocketState.TryReConnecting);
        _host.Advance(0.6f);
        _host.Until(() => _server.Peers.Count == 2);
        // Cleared so that only the changes caused by End are compared. An attempt already under
        // way is first reported as failed, which brings up the reconnect box, and only then does
        // the state return to None.
        _states.Clear();

        Game.End();

        Assert.Equal([E_SocketState.ConnnectFail, E_SocketState.None], _states);
        Assert.Equal(SocketViewState.ReconnectBox, Game.curSocketViewState);
    }

    /// <summary>
    /// The rows cover a missing port, an empty one, a word, a negative number and 70000, which is
    /// above the highest port, 65535. Each is refused before a connection is tried, so the state
    /// stays None.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1")]
    [InlineData("127.0.0.1:")]
    [InlineData("127.0.0.1:port")]
    [InlineData("127.0.0.1:-5")]
    [InlineData("127.0.0.1:70000")]
    public void An_address_without_a_numeric_port_is_refused_with_an_error(string address)
    {
        Game.Start(address, RoleId, Token, ProtocolType.Tcp);
        _host.Idle(50);

        Assert.Contains(_log.Lines, line => line.Level == LogLevel.Error && line.Text.Contains("[Socket] connect url: " + address));
        Assert.Empty(_server.Peers);
        Assert.Equal(E_SocketState.None, Game.curSocketState);
    }

    [Fact]
    public void An_address_of_three_parts_logs_the_error_and_connects_to_the_first_two()
    {
        // Here the port is readable and only a surplus part follows, so the error is logged but
        // the connection still goes ahead.
        var address = _server.Address + ":9";

        Game.Start(address, RoleId, Token, ProtocolType.Tcp);
        _host.Until(() => Game.curSocketState == E_SocketState.NormalConnect);

        Assert.Contains(_log.Lines, line => line.Level == LogLevel.Error && line.Text.Contains("服务器给的 地址错误"));
    }

    [Fact]
    public void Heartbeat_replies_feed_the_ping_monitor_and_never_reach_the_handlers()
    {
        _server.HeartbeatDelayMs = 30;
        var handled = 0;
        _net.OnMessageCmd(4, _ => handled++, null, false);

        StartVerified();
        // Waits for one heartbeat to be answered and counted. With a delay of 30 milliseconds the
        // average cannot be lower than that, and the wide upper bound allows for a slow machine.
        _host.Until(() => Game.CurPing.PreContinueNomalPingCount == 1);
        _host.Idle(30);

        Assert.InRange(Game.CurPing.AveragePing, 30, 900);
        Assert.Equal(0, handled);
    }

    [Fact]
    public void A_server_gone_silent_leads_to_the_ping_reconnect_box_and_keep_waiting_resumes_heartbeats()
    {
        using var time = new TimeScope(0);
        // Silent from the first heartbeat on: a reply still in flight after the verify would restart the wait.
        _server.HeartbeatDelayMs = null;
        StartVerified();
        _host.Advance(0.1f);

        // The wait is measured on the replaced clock, not on frame time. At 4.6 seconds without a
        // reply the ping counts as weak, and another 0.4 seconds, 5 in all, bring up the box,
        // while the socket itself stays connected.
        time.Clock.UtcNow += TimeSpan.FromMilliseconds(4600);
        _host.Advance(0.1f);
        Assert.Equal((E_SocketPingState.Weaking, SocketViewState.Connecting), (Game.CurPing.PingState, Game.curSocketViewState));

        time.Clock.UtcNow += TimeSpan.FromMilliseconds(400);
        _host.Advance(0.1f);
        Assert.Equal((E_SocketPingState.TryReconnect, SocketViewState.PingReconnectBox), (Game.CurPing.PingState, Game.curSocketViewState));
        Assert.Equal(E_SocketState.NormalConnect, Game.curSocketState);

        _server.HeartbeatDelayMs = 0;
        _host.Idle(60);
        // Counted after an idle spell with replies switched on again, so the one heartbeat that
        // follows can be put down to ReStartPing.
        var heartbeats = Commands(_server.Latest).Count(cmd => cmd == 4);
        Game.ReStartPing();
        _host.Until(() => Commands(_server.Latest).Count(cmd => cmd == 4) == heartbeats + 1);
        Assert.Equal((E_SocketPingState.None, SocketViewState.None), (Game.CurPing.PingState, Game.curSocketViewState));
    }

    [Fact]
    public void The_server_time_reply_runs_its_handler_on_the_receive_thread_only()
    {
        _server.ServerTimeStamp = 1_766_800_000_000;
        int? handlerThread = null;
        long stamp = 0;
        var mainHandled = 0;
        _net.OnPreStaticMessage(4843, data =>
        {
            stamp = ((ServerTimeRet)data.data!).TimeStamp;
            // Stored after the stamp, since the test waits for this value and reads the stamp
            // next.
            handlerThread = Environment.CurrentManagedThreadId;
        });
        _net.OnMessageCmd(4843, _ => mainHandled++, null, false);

        StartVerified();
        Game.SendRPCMsg(ServerType.ServerTypeScene, new ServerTimeReq(), false, 0, true, false);
        _host.Until(() => handlerThread is not null);
        _host.Idle(30);

        Assert.Equal(1_766_800_000_000, stamp);
        Assert.NotEqual(Environment.CurrentManagedThreadId, handlerThread);
        // The handler registered for the main thread stays silent even after further idle time: a
        // message taken by a pre-static handler is not passed on.
        Assert.Equal(0, mainHandled);
    }

    [Fact]
    public void Envelopes_merged_scrambled_and_split_frames_arrive_whole_and_in_order()
    {
        var seen = new List<(string Route, int Code, bool Rpc, ulong Entity, bool OnMain)>();
        MessageHandle Record(string route) => data =>
            seen.Add((route, ((MsgRet)data.data!).RetCode, data.isRPC, data.enityId, MainThread.IsMainThread));
        _net.OnMessageCmd(1020, Record("direct"), null, false);
        _net.OnMessageCmd(1020, Record("rpc"), null, true);
        // The key joins envelope command, message command and entity, so this handler hears only
        // messages from entity 9. It runs before the general RPC handler, which is why one
        // envelope gives two records.
        _net.OnMessageKey(_net.FormatKey(1001, 1020, 9), Record("entity"), null);

        StartVerified();
        var peer = _server.Latest;
        byte[] Direct(int code) => ServerFrame.Encode(1020, new MsgRet { RetCode = code }.ToByteArray());
        var envelope = new RpcMsg { SrcEntityID = 9, MsgID = 1020, MsgData = new MsgRet { RetCode = 1 }.ToByteString() };
        // Three frames arrive in one write: an envelope, a plain frame and a scrambled one. The
        // next call cuts a single frame at several places, so the reader has to both divide and
        // join what it receives.
        peer.SendMerged(ServerFrame.Encode(1001, envelope.ToByteArray()), Direct(2), ServerFrame.EncodeScrambled(1020, new MsgRet { RetCode = 3 }.ToByteArray()));
        peer.SendSplit(Direct(4), 1, 3, 5, 6, 7);
        _host.Until(() => seen.Count == 5);

        Assert.Equal(
            [("entity", 1, true, 9ul, true), ("rpc", 1, true, 9ul, true), ("direct", 2, false, 0ul, true), ("direct", 3, false, 0ul, true), ("direct", 4, false, 0ul, true)],
            seen);
        // The message for entity 9 is also kept in the game manager's list after both handlers
        // have seen it.
        Assert.Contains(GameManager.Instance.CacheRPCMsgList, held => held.messageCmd == 1020 && held.enityId == 9);
    }

    /// <summary>
    /// The length stands in the header's first bytes, low byte first, so the rows state 0 and 1.
    /// Both are below the two bytes that a frame length always includes, and the connection is
    /// dropped and tried again.
    /// </summary>
    [Theory]
    [InlineData("00 00 00 00 01 00")]
    [InlineData("01 00 00 00 01 00")]
    public void A_frame_length_below_two_closes_the_attempt_with_an_error(string header)
    {
        StartVerified();

        _server.Latest.Send(Hex.Parse(header));
        _host.Until(() => Game.curSocketState == E_SocketState.TryReConnecting);

        Assert.Contains(_log.Lines, line => line.Level == LogLevel.Error && line.Text.Contains("收到非法帧长度"));
        _host.Until(() => _server.Peers[0].IsClosed);
    }

    [Fact]
    public void The_verify_token_never_reaches_the_log()
    {
        StartVerified();
        // Ending the connection is part of the check, so lines written while closing are searched
        // for the token too.
        Game.End();

        Assert.DoesNotContain(_log.Lines, line => line.Text.Contains(Token));
    }

    [Fact]
    public void Requests_on_the_battle_connection_stay_queued()
    {
        // The battle connection is never started here. Its request is already wrapped as command
        // 58 but waits in its own queue, separate from that of the game connection.
        _net.battleSocket.SendRPCMsg(ServerType.ServerTypeSpace, new MsgRet(), false, 0, false, false);
        _host.Idle(30);

        Assert.Equal([58], _net.battleSocket.QueuedRecords().Select(r => r.cmd));
    }
}
