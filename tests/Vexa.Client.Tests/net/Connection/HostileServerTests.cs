/*
 * Checks that a game connection survives awkward input from a loopback server: impossible times, a
 * handler that throws, split or very large frames and an id above the signed range. The
 * constructor hooks the update of a NetworkManager of its own into MonoHelper and registers a
 * handler for command 1020 that adds each RetCode to _handled. The connection tests call
 * StartVerified first and then send their frames; where a 1020 message follows the awkward one,
 * its arrival shows that the session goes on. The last test instead starts and releases the shared
 * NetworkManager.Instance.
 */
using System.Net.Sockets;
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.DevTools;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Client.Tests.Support;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.Time;
using VexaProject.Service.User;

namespace Vexa.Client.Tests.Net;

/// <summary>The game connection against a server that sends what no honest server would.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class HostileServerTests : IDisposable
{
    private const ulong RoleId = 77;

    private readonly LogCapture _log = new();
    private readonly HeadlessHost _host = new();
    private readonly LoopbackServer _server = new();
    private readonly NetworkManager _net = new();
    private readonly List<int> _handled = [];

    public HostileServerTests()
    {
        MonoHelper.AddUpdateListener(_net.OnMyUpdate, E_ModuleType.Net);
        _net.OnMessageCmd(1020, data => _handled.Add(((MsgRet)data.data!).RetCode), null, false);
    }

    private SocketBase Game => _net.gameSocket;

    public void Dispose()
    {
        try
        {
            // Naming the method again makes a new delegate, but it equals the one added in the
            // constructor because target and method are the same.
            MonoHelper.RemoveUpdateListener(_net.OnMyUpdate, E_ModuleType.Net);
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

    private void StartVerified()
    {
        Game.Start(_server.Address, RoleId, "tok", ProtocolType.Tcp);
        // Waits for the connected state, so that _server.Latest is this connection's peer when a
        // test sends its first frame.
        _host.Until(() => Game.curSocketState == E_SocketState.NormalConnect);
    }

    [Theory]
    [InlineData(1_000_000_000_000_000L)]
    [InlineData(long.MaxValue)]
    [InlineData(long.MinValue)]
    [InlineData(-1L)]
    public void A_server_time_no_date_can_hold_is_ignored_and_the_session_goes_on(long stamp)
    {
        var clock = new TimeManager();
        _net.OnPreStaticMessage(4843, data => clock.SetTimeSync(((ServerTimeRet)data.data!).TimeStamp));
        StartVerified();

        _server.Latest.SendMessage(4843, new ServerTimeRet { TimeStamp = stamp });
        // Sent after the stamp on the same connection, so once its code is in _handled the asserts
        // count on the stamp having been dealt with too.
        _server.Latest.SendMessage(1020, new MsgRet { RetCode = 5 });
        _host.Until(() => _handled.Count == 1);

        // None of the four inputs is 0, so a stamp stored as sent would fail here.
        Assert.Equal(0, clock.ServerSyncTimeStamp);
        Assert.True(Game.IsConnceted);
        Assert.Contains(_log.TextsAt(LogLevel.Warning), text => text.Contains("server time stamp out of range", StringComparison.Ordinal));
    }

    [Fact]
    public void A_frame_whose_handling_throws_is_logged_and_dropped_and_later_frames_arrive()
    {
        _net.OnPreStaticMessage(4843, _ => throw new InvalidOperationException("handler"));
        StartVerified();

        _server.Latest.SendMessage(4843, new ServerTimeRet { TimeStamp = 1 });
        _server.Latest.SendMessage(1020, new MsgRet { RetCode = 6 });
        _host.Until(() => _handled.Count == 1);

        Assert.Equal([6], _handled);
        // The text must end with the exception's type name, so a log line that went on with its
        // message "handler" would fail.
        Assert.Contains(_log.TextsAt(LogLevel.Error), text => text.Contains("处理消息失败, cmd: 4843", StringComparison.Ordinal) && text.EndsWith("InvalidOperationException", StringComparison.Ordinal));
    }

    [Fact]
    public void A_frame_left_half_sent_keeps_the_attempt_until_its_rest_arrives()
    {
        StartVerified();
        var frame = ServerFrame.Encode(1020, new MsgRet { RetCode = 4 }.ToByteArray());

        // The callback lets the host idle while the frame is incomplete, which gives the client
        // time to give up. A single peer afterwards shows that it did not connect anew.
        _server.Latest.SendHeldApart(frame, 3, () => _host.Idle(1500));
        _host.Until(() => _handled.Count == 1);

        Assert.Equal([4], _handled);
        Assert.Single(_server.Peers);
        Assert.Equal(E_SocketState.NormalConnect, Game.curSocketState);
    }

    [Fact]
    public void A_frame_above_four_mebibytes_is_received_whole()
    {
        var lengths = new List<int>();
        _net.OnMessageCmd(1003, data => lengths.Add(((RawMsg)data.data!).MsgValue.Length), null, false);
        StartVerified();
        // The value alone is 5,242,880 bytes, above the 4,194,304 of four mebibytes. The handler
        // keeps only its length, so the content is not compared.
        var payload = new RawMsg { MsgID = 1, MsgValue = ByteString.CopyFrom(new byte[5 * 1024 * 1024]) }.ToByteArray();

        _server.Latest.Send(ServerFrame.Encode(1003, payload));
        _host.Until(() => lengths.Count == 1);

        Assert.Equal([5 * 1024 * 1024], lengths);
        Assert.Single(_server.Peers);
    }

    [Fact]
    public void Frames_that_keep_arriving_in_pieces_are_not_cut_off()
    {
        StartVerified();
        var frame = ServerFrame.Encode(1020, new MsgRet { RetCode = 9 }.ToByteArray());

        for (var i = 0; i < 5; i++)
        {
            _server.Latest.SendSplit(frame, 2);
            _host.Idle(100);
        }

        _host.Until(() => _handled.Count == 5);
        // Five frames came through, each put together from its pieces, and the one peer shows that
        // the socket was not replaced on the way.
        Assert.Single(_server.Peers);
    }

    [Fact]
    public void An_rpc_inner_id_above_two_to_the_31_is_logged_unsigned()
    {
        StartVerified();

        // 0x80000001 is 2,147,483,649; read as a signed 32-bit number it would be -2,147,483,647,
        // the text that must not appear in the log.
        _server.Latest.SendMessage(1001, new RpcMsg { MsgID = 0x80000001, SrcEntityID = 3 });
        _server.Latest.SendMessage(1020, new MsgRet { RetCode = 1 });
        _host.Until(() => _handled.Count == 1);

        var errors = _log.TextsAt(LogLevel.Error).ToArray();
        Assert.Contains(errors, text => text.Contains("messageCmd : 2147483649", StringComparison.Ordinal));
        Assert.DoesNotContain(errors, text => text.Contains("-2147483647", StringComparison.Ordinal));
    }

    [Fact]
    public void Starting_the_network_service_builds_the_command_table()
    {
        // Released first because an earlier test may have left the table built, and the assert
        // would then pass without Init having done anything.
        ProtoDic.Release();
        var network = NetworkManager.Instance;

        network.Init();
        try
        {
            Assert.True(ProtoDic.IsCreated);
        }
        finally
        {
            network.Release();
        }
    }
}
