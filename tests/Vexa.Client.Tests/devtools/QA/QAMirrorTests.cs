/*
 * Checks how received and sent game messages reach the QA tool, with QAToolListener playing the
 * tool on a loopback port. The listener has to be created before the bridge is first asked for,
 * because its constructor releases the earlier bridge and sets the address, port and GM flag.
 * Frames then arrive in order: the hello 'k' first, which the tests read off, then 'n' for a
 * received message and 'm' for a sent one. Some tests push frames straight into the bridge to
 * reach frames that cannot be written and a tool that stops reading.
 */
using System.Text.Json.Nodes;
using Google.Protobuf;
using ProtoMsg;
using QASDK;
using Vexa.Client.DevTools;
using Vexa.Client.Net;
using Vexa.Client.Tests.Framework;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.DevTools;

[Collection(SharedStateCollection.Name)]
public sealed class QAMirrorTests
{
    private const int MsgRetCmd = 1020;

    [Fact]
    public void With_the_switch_off_nothing_is_mirrored_and_no_link_is_made()
    {
        using var log = new LogCapture();
        using var tool = new QAToolListener(mirrorOn: false);
        var socket = new SocketBase("game", (_, _) => { }, _ => { });

        var received = SocketUtils.DeserializeMessageData(Received(new MsgRet { RetCode = 3 }));
        // The last argument asks for mirroring, so it is the switch alone that keeps the bridge
        // from being made.
        socket.SendRPCMsg(ServerType.ServerTypeLobby, new MsgRet { RetCode = 4 }, false, 0, false, true);

        Assert.NotNull(received);
        Assert.Single(socket.QueuedRecords());
        Assert.Null(QASDK_VexasClient.instance);
        // A connection could come late from another thread, hence the short wait before its
        // absence counts.
        Assert.False(tool.WasConnectedWithin(TimeSpan.FromMilliseconds(200)));
    }

    [Fact]
    public void With_the_switch_on_a_received_message_reaches_the_tool_after_the_hello()
    {
        using var log = new LogCapture();
        using var tool = new QAToolListener(mirrorOn: true);
        var message = new MsgRet { RetCode = 7, RetMsgID = 4842 };

        var received = SocketUtils.DeserializeMessageData(Received(message));

        Assert.Equal(message, received!.data);
        var hello = tool.ReadFrame();
        Assert.Equal(('k', """{"name":"vexaline"}"""), (hello.Kind, hello.Body.ToJsonString()));
        var (kind, opcode, record) = tool.ReadFrame();
        Assert.Equal(('n', MsgRetCmd), (kind, opcode));
        Assert.Equal(
            $$"""{"IsRpc":false,"IsPB":true,"CMD":{{MsgRetCmd}},"protoName":"MsgRet","IsClientSend":false,"messageJson":{{JsonNode.Parse(JsonFormatter.Default.Format(message))!.ToJsonString()}},"SendServerType":10,"IsEncrypt":false,"OneOfCtrlEntityId":0,"IsAutoChangeMsgTarget":true}""",
            record.ToJsonString());
    }

    [Fact]
    public void With_the_switch_on_a_sent_request_is_mirrored_with_how_it_was_sent_unless_the_sender_says_not_to()
    {
        using var log = new LogCapture();
        using var tool = new QAToolListener(mirrorOn: true);
        var socket = new SocketBase("game", (_, _) => { }, _ => { });

        // The two sends differ only in RetCode and in the last argument, which turns mirroring off
        // and then on. Finding RetCode 2 in the first frame after the hello proves that the first
        // send was left out.
        socket.SendRPCMsg(ServerType.ServerTypeScene, new MsgRet { RetCode = 1 }, true, 77, true, false);
        socket.SendRPCMsg(ServerType.ServerTypeScene, new MsgRet { RetCode = 2 }, true, 77, true, true);

        Assert.Equal(2, socket.QueuedRecords().Count());
        tool.ReadFrame();
        var (kind, opcode, record) = tool.ReadFrame();
        Assert.Equal(('m', MsgRetCmd), (kind, opcode));
        Assert.True(record["IsRpc"]!.GetValue<bool>());
        Assert.True(record["IsClientSend"]!.GetValue<bool>());
        // The call named ServerTypeScene with re-addressing on, so the record shows the server the
        // request really went to, not the one asked for.
        Assert.Equal((int)ServerType.ServerTypeSpace, record["SendServerType"]!.GetValue<int>());
        Assert.True(record["IsEncrypt"]!.GetValue<bool>());
        Assert.Equal(77UL, record["OneOfCtrlEntityId"]!.GetValue<ulong>());
        Assert.Equal(2, record["messageJson"]!["RetCode"]!.GetValue<int>());
    }

    [Fact]
    public void Frames_queued_before_the_tool_answers_follow_the_hello_in_order()
    {
        using var log = new LogCapture();
        using var tool = new QAToolListener(mirrorOn: true);

        // The tool accepts the connection only at its first ReadFrame, after the loop is done.
        // IsRpc is true for code 2 alone, which shows that each frame keeps its own flag.
        for (var code = 1; code <= 3; code++)
        {
            QASDKMsgUtils.SendServerMessage2QASDK(code == 2, true, false, MsgRetCmd, new MsgRet { RetCode = code });
        }

        Assert.Equal('k', tool.ReadFrame().Kind);
        var codes = Enumerable.Range(0, 3).Select(_ => tool.ReadFrame().Body).Select(b => (b["messageJson"]!["RetCode"]!.GetValue<int>(), b["IsRpc"]!.GetValue<bool>()));
        Assert.Equal([(1, false), (2, true), (3, false)], codes);
    }

    [Fact]
    public void A_frame_that_cannot_be_written_does_not_stop_the_frames_after_it()
    {
        using var tool = new QAToolListener(mirrorOn: true);
        var bridge = QASDK_VexasClient.GetInstance();

        // Three frames fail in the writer, each in its own way: an unknown kind and an empty name
        // give null, and text that is not JSON throws. Opcode 4 must then be the next frame after
        // the hello.
        bridge.PushQAProtoData("x", 1, "{}", "MsgRet");
        bridge.PushQAProtoData("n", 2, "not json", "MsgRet");
        bridge.PushQAProtoData("n", 3, "{}", "");
        bridge.PushQAProtoData("n", 4, "{}", "MsgRet");

        tool.ReadFrame();
        Assert.Equal(('n', 4, """{"protoName":"MsgRet"}"""), Shape(tool.ReadFrame()));
    }

    [Fact]
    public void A_tool_that_stops_reading_leaves_at_most_the_bound_of_frames_waiting()
    {
        using var tool = new QAToolListener(mirrorOn: true);
        var bridge = QASDK_VexasClient.GetInstance();
        tool.ReadFrame(); // the hello: the link stands, and the tool reads nothing more
        // Frames of about 16 KB fill the socket buffers soon, so that the rest has to wait inside
        // the bridge. With a bound of 4096, the loop pushes 8192 frames, or some 134 MB.
        string body = "{\"pad\":\"" + new string('x', 16 * 1024) + "\"}";

        for (int i = 0; i < QASDK_VexasClient.MaxPending * 2; i++)
        {
            bridge.PushQAProtoData("n", i, body, "MsgRet");
        }

        Assert.Equal(0, QABridgeMemory.PushAllocation(bridge, QASDK_VexasClient.MaxPending));
    }

    [Fact]
    public void Frames_dropped_for_a_slow_tool_are_told_once_when_it_falls_behind_and_counted_when_it_catches_up()
    {
        using var log = new LogCapture();
        using var tool = new QAToolListener(mirrorOn: true);
        var bridge = QASDK_VexasClient.GetInstance();
        tool.ReadFrame();
        string body = "{\"pad\":\"" + new string('x', 16 * 1024) + "\"}";
        // Twice the bound, so that frames are left over once the queue is full and the socket
        // buffers take no more.
        const int Pushed = QASDK_VexasClient.MaxPending * 2;
        const int LastOpcode = 999_999;

        for (int i = 0; i < Pushed; i++)
        {
            bridge.PushQAProtoData("n", i, body, "MsgRet");
        }

        // One warning covers the whole time of falling behind, however many frames are dropped in
        // it.
        Assert.Single(log.TextsAt(LogLevel.Warning), line => line.Contains("[QASDK] the QA tool reads too slowly: 4096 frames wait, newer frames are dropped", StringComparison.Ordinal));
        // At least this many frames were kept, so these reads cannot run dry, and they make room
        // in the queue again.
        for (int i = 0; i < QASDK_VexasClient.MaxPending; i++)
        {
            tool.ReadFrame();
        }

        int lastPushes = 0;
        // The catch-up warning needs a push that finds room, so pushing goes on until it is
        // logged. Every try has its own opcode, 999999, then 1000000 and so on, and the last one
        // pushed is LastOpcode + lastPushes - 1.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            bridge.PushQAProtoData("n", LastOpcode + lastPushes++, "{}", "MsgRet");
            return log.TextsAt(LogLevel.Warning).Any(line => line.Contains("[QASDK] the QA tool reads again: ", StringComparison.Ordinal));
        }, TimeSpan.FromSeconds(5)));
        string caughtUp = Assert.Single(log.TextsAt(LogLevel.Warning), line => line.Contains("reads again", StringComparison.Ordinal));
        int dropped = int.Parse(System.Text.RegularExpressions.Regex.Match(caughtUp, @"again: (\d+) frames were dropped").Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        // Every frame pushed is either read by the tool or counted as dropped; the last push was kept.
        int kept = QASDK_VexasClient.MaxPending;
        // Counting goes on from the MaxPending frames read above and stops at the last push, which
        // the loop itself does not count.
        while (tool.ReadFrame().Opcode != LastOpcode + lastPushes - 1)
        {
            kept++;
        }

        // The 1 stands for the last push. For example, 8192 pushes and 1 retry make 8193; with
        // 4000 dropped, kept must be 4192, as 4192 + 1 + 4000 = 8193.
        Assert.Equal(Pushed + lastPushes, kept + 1 + dropped);
    }

    [Fact]
    public void Without_a_tool_to_connect_to_the_mirror_keeps_no_frames()
    {
        using var log = new LogCapture();
        using var tool = new QAToolListener(mirrorOn: true, refuseConnections: true);
        // The flag is static, so its old value is put back before the assertion on the outcome; a
        // failed connect would otherwise leave logging on for later tests.
        bool logWas = SGF.Debuger.EnableLog;
        SGF.Debuger.EnableLog = true;
        var bridge = QASDK_VexasClient.GetInstance();
        bool failed = SpinWait.SpinUntil(() => log.Lines.Any(line => line.Text.Contains("[QASDK] connect 异常: ", StringComparison.Ordinal)), TimeSpan.FromSeconds(5));
        SGF.Debuger.EnableLog = logWas;
        Assert.True(failed);

        QASDKMsgUtils.SendServerMessage2QASDK(false, true, false, MsgRetCmd, new MsgRet { RetCode = 1 });

        Assert.Equal(0, QABridgeMemory.PushAllocation(bridge));
        // A failed connect does not lead to a new bridge: the same instance is handed out again.
        Assert.Same(bridge, QASDK_VexasClient.GetInstance());
        Assert.Equal((QAToolSettings.Address, QAToolSettings.Address, QAToolSettings.Port), (bridge.IP, bridge.IPEndPoint.Address, bridge.IPEndPoint.Port));
    }

    /// <summary>
    /// JsonObject compares by reference, so the body is turned into text before tuples are
    /// compared.
    /// </summary>
    private static (char, int, string) Shape((char Kind, int Opcode, JsonObject Body) frame) =>
        (frame.Kind, frame.Opcode, frame.Body.ToJsonString());

    /// <summary>
    /// The message goes in as serialised bytes, the form that DeserializeMessageData has to decode.
    /// </summary>
    private static MessageData Received(IMessage message) => new() { cmd = MsgRetCmd, data = message.ToByteArray(), socketName = "game" };
}
