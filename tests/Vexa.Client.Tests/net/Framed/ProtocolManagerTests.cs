/*
 * Drives the frame manager with no real network: requests leave through a recording transport, and
 * replies arrive as hand-built bytes passed straight to OnRecv. Each test sends, registers or
 * listens first, then delivers, and judges the result by the order of entries in _calls and by
 * captured log lines. The message type of an incoming pid comes from Register or from a typed Send
 * for the pid one below. The managers are shared singletons, so each test opens connection 3 anew
 * and destroys them afterwards.
 */
using Google.Protobuf;
using ProtoMsg;
using SGF;
using SGF.Network;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Net.Framed;

/// <summary>The frame manager over a recording transport: requests, replies, listeners, split and damaged frames, time-outs.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ProtocolManagerTests : IDisposable
{
    private const uint Conn = 3;
    private readonly HeadlessHost _host = new();
    private readonly LogCapture _log = new();
    private readonly List<string> _calls = [];

    public ProtocolManagerTests()
    {
        // The list is static and outlives the test object; a frame left from an earlier test would
        // break the Assert.Single checks.
        RecordingConnection.Sent.Clear();
        ConnectManager.Instance.CreateConnection(Conn, typeof(RecordingConnection), "127.0.0.1", 1);
    }

    private static ProtocolManager Frames => ProtocolManager.Instance;

    public void Dispose()
    {
        // Tests count on a fresh manager, since their first request is expected to get index 1.
        ProtocolManager.Instance.DestroySelf();
        ConnectManager.Instance.DestroySelf();
        _log.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Builds a frame as a peer would: a 14-byte head (pid, index and payload size as four
    /// big-endian bytes each, then a two-byte checksum) and the payload. breakChecksum flips the
    /// checksum's lowest bit, so it surely differs while the rest stays valid.
    /// </summary>
    private static byte[] Frame(uint pid, uint index, IMessage message, bool breakChecksum = false)
    {
        var payload = message.ToByteArray();
        var buffer = new NetBuffer(ProtocolHead.Length + payload.Length);
        var checksum = SGFEncoding.CheckSum(payload, payload.Length);
        new ProtocolHead { pid = pid, index = index, dataSize = payload.Length, checksum = (ushort)(breakChecksum ? checksum ^ 1 : checksum) }.Serialize(buffer);
        buffer.AddBytes(payload);
        return buffer.GetBytes();
    }

    /// <summary>
    /// Codes from 1 to 127 encode to two bytes, a tag and a value, which is why deliveries are
    /// given the length ProtocolHead.Length + 2.
    /// </summary>
    private static MsgRet Ret(int code) => new() { RetCode = code };

    private void Listen(uint pid) => Frames.AddListener(pid, (p, message) => _calls.Add($"general {p} {(message as MsgRet)?.RetCode}"));

    /// <summary>
    /// No Register call is needed, because the typed Send for pid 10 makes MsgRet the type of pid
    /// 11. The reply callback has to run before the general listener.
    /// </summary>
    [Fact]
    public void A_request_with_a_callback_gets_index_one_and_its_reply_is_decoded_with_the_type_of_pid_plus_one()
    {
        Listen(11);
        Frames.Send<MsgRet>(10, Ret(1), Conn, (p, message) => _calls.Add($"reply {p} {((MsgRet)message).RetCode}"), null);

        var sent = Assert.Single(RecordingConnection.Sent);
        Assert.Equal("00 00 00 0a 00 00 00 01 00 00 00 02", Hex.Of(sent[..12]));
        Frames.OnRecv(Conn, Frame(11, 1, Ret(7)), ProtocolHead.Length + 2);

        Assert.Equal(["reply 11 7", "general 11 7"], _calls);
        Assert.Equal(0, Frames.PendingCount);
    }

    [Fact]
    public void A_second_frame_manager_component_leaves_a_waiting_request_and_its_reply_callback_in_place()
    {
        Frames.Send<MsgRet>(10, Ret(1), Conn, (p, message) => _calls.Add($"reply {p} {((MsgRet)message).RetCode}"), null);

        new SceneObject("carried by a template").AddComponent<ProtocolManager>();
        Frames.OnRecv(Conn, Frame(11, 1, Ret(7)), ProtocolHead.Length + 2);

        Assert.Equal(["reply 11 7"], _calls);
        Assert.Equal(0, Frames.PendingCount);
    }

    /// <summary>
    /// A null message gives size 0, and the checksum over no bytes is ff ff.
    /// </summary>
    [Fact]
    public void A_request_without_callbacks_goes_with_index_zero_and_waits_for_nothing()
    {
        Frames.Send(10, null, Conn);

        Assert.Equal("00 00 00 0a 00 00 00 00 00 00 00 00 ff ff", Hex.Of(Assert.Single(RecordingConnection.Sent)));
        Assert.Equal(0, Frames.PendingCount);
    }

    /// <summary>
    /// Index 4 was never handed out, so the reply is logged as a repeat but still passed on. Pid 12
    /// has no listener and leaves only a log line.
    /// </summary>
    [Fact]
    public void A_reply_that_matches_no_request_is_warned_about_and_still_reaches_the_listeners()
    {
        Frames.Register(11, typeof(MsgRet));
        Listen(11);

        Frames.OnRecv(Conn, Frame(11, 4, Ret(2)), ProtocolHead.Length + 2);
        Frames.OnRecv(Conn, Frame(12, 0, Ret(3)), ProtocolHead.Length + 2);

        Assert.Equal(["general 11 2"], _calls);
        Assert.Contains(_log.Lines, line => line.Text.Contains("DispatchProtocol() pid:11, index:4 重复收到！", StringComparison.Ordinal));
        Assert.Contains(_log.Lines, line => line.Text.Contains("DispatchProtocol() pid:12 没有监听者！", StringComparison.Ordinal));
    }

    /// <summary>Each case: how the bytes of three frames (the middle one damaged when asked) are cut into deliveries.</summary>
    public static TheoryData<int[], bool, string[]> Deliveries => new()
    {
        { [int.MaxValue], false, ["general 11 1", "general 11 2", "general 11 3"] },
        { [16, 32], false, ["general 11 1", "general 11 2", "general 11 3"] },
        { [10, 6, int.MaxValue], false, ["general 11 2", "general 11 3"] },
        { [20, 12, int.MaxValue], false, ["general 11 1", "general 11 3"] },
        { [int.MaxValue], true, ["general 11 1"] },
        { [16, int.MaxValue], true, ["general 11 1"] },
    };

    /// <summary>
    /// Each frame is 16 bytes, 48 in all. Cuts of 10 and 6 split frame 1, which is lost because
    /// leftover bytes are not joined to the next delivery. Cuts of 20 and 12 deliver frame 1 with 4
    /// bytes of frame 2, then the other 12, so frame 2 is lost. With frame 2 damaged, frame 3 goes
    /// too, as it shares the delivery.
    /// </summary>
    [Theory]
    [MemberData(nameof(Deliveries))]
    public void Whole_frames_of_a_delivery_are_handled_a_split_one_never_and_a_bad_checksum_drops_the_rest_of_the_stream(int[] cuts, bool damageMiddle, string[] expected)
    {
        Frames.Register(11, typeof(MsgRet));
        Listen(11);
        var bytes = Frame(11, 0, Ret(1)).Concat(Frame(11, 0, Ret(2), damageMiddle)).Concat(Frame(11, 0, Ret(3))).ToArray();

        var offset = 0;
        foreach (var cut in cuts)
        {
            var count = Math.Min(cut, bytes.Length - offset);
            Frames.OnRecv(Conn, bytes[offset..(offset + count)], count);
            offset += count;
        }

        Assert.Equal(expected, _calls);
        Assert.Equal(damageMiddle ? 1 : 0, _log.Lines.Count(line => line.Text.Contains("CheckSum失败", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The size field 00 01 90 01 is 102401, one above the stream's capacity of 102400. The lone
    /// head must not be kept, or the next frame would be taken for its payload.
    /// </summary>
    [Fact]
    public void A_head_announcing_more_than_can_arrive_is_not_handled_and_a_later_whole_frame_is()
    {
        Frames.Register(11, typeof(MsgRet));
        Listen(11);
        var oversized = Hex.Parse("00 00 00 0b 00 00 00 00 00 01 90 01 00 00");

        Frames.OnRecv(Conn, oversized, oversized.Length);
        Frames.OnRecv(Conn, Frame(11, 0, Ret(4)), ProtocolHead.Length + 2);

        Assert.Equal(["general 11 4"], _calls);
    }

    [Fact]
    public void What_a_peer_sends_never_raises_into_the_delivering_transport()
    {
        Frames.Register(11, typeof(MsgRet));
        Listen(11);
        var negative = Hex.Parse("00 00 00 0b 00 00 00 00 ff ff ff ff 00 00");
        // The payload 0x08 is a field tag with no value after it, so parsing fails. Its true
        // checksum is written high byte first into the head's last two bytes, so that the frame
        // gets as far as the parser.
        byte[] undecodable = [.. Hex.Parse("00 00 00 0b 00 00 00 00 00 00 00 01 ff ff"), 0x08];
        undecodable[12] = (byte)(SGFEncoding.CheckSum([0x08], 1) >> 8);
        undecodable[13] = (byte)SGFEncoding.CheckSum([0x08], 1);

        Frames.OnRecv(Conn, negative, negative.Length);
        Frames.OnRecv(Conn, undecodable, undecodable.Length);
        Frames.OnRecv(Conn, new byte[ProtocolManager.PTLStreamMaxLen + 1], ProtocolManager.PTLStreamMaxLen + 1);
        Frames.OnRecv(Conn, Frame(11, 0, Ret(5)), ProtocolHead.Length + 2);

        Assert.Equal(["general 11 5"], _calls);
        var errors = _log.TextsAt(LogLevel.Error).ToArray();
        Assert.Contains(errors, text => text.Contains("OnRecv() 缓冲空间不够！ connId:3, dataSize:-1", StringComparison.Ordinal));
        Assert.Contains(errors, text => text.Contains("OnRecv() 解析失败 connId:3, pid:11", StringComparison.Ordinal));
        Assert.Contains(errors, text => text.Contains("SGFBuffer(", StringComparison.Ordinal) && text.Contains("+102401) Out of Capacity(102400).", StringComparison.Ordinal));
    }

    /// <summary>
    /// The steps add up to 10.1 seconds, the first ending just short of the limit. The error
    /// callback gets the reply's pid, 21, not the request's 20. By then the request is gone, so
    /// index 1 matches nothing.
    /// </summary>
    [Fact]
    public void An_unanswered_request_times_out_after_ten_seconds_and_a_late_reply_only_reaches_the_listeners()
    {
        Listen(21);
        Frames.Send<MsgRet>(20, Ret(1), Conn, (_, _) => _calls.Add("reply"), (p, code) => _calls.Add($"error {p} {code}"));

        _host.Step(9.9f);
        Assert.Empty(_calls);
        _host.Step(0.2f);
        Frames.OnRecv(Conn, Frame(21, 1, Ret(5)), ProtocolHead.Length + 2);

        Assert.Equal(["error 21 Timeout", "general 21 5"], _calls);
    }

    /// <summary>
    /// Exactly two errors are expected, so disposing of the existing connection must log none.
    /// </summary>
    [Fact]
    public void Sending_on_an_unknown_connection_is_logged()
    {
        Assert.Equal(-1, ConnectManager.Instance.Send(99, [1], 1));
        Assert.Equal(-1, ConnectManager.Instance.Recv(99, [1], 0));
        ConnectManager.Instance.DisposeConnection(Conn);

        var errors = _log.TextsAt(LogLevel.Error).ToArray();
        Assert.Equal(2, errors.Length);
        Assert.EndsWith("ConnectManager::Send() connId:99 不存在！", errors[0], StringComparison.Ordinal);
        Assert.EndsWith("ConnectManager::Recv() connId:99 不存在！", errors[1], StringComparison.Ordinal);
        Assert.True(RecordingConnection.Disposed);
    }
}
