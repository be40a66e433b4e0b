/*
 * Hands text records to QASDKMsgUtils.SendQAMsg2Server through Task.Run and checks what lands in
 * the queue of a SocketBase. A record is sent during a frame of the HeadlessHost, so the tests
 * step the host between handing it over and asserting. The constructor makes the test's own socket
 * the injection target and turns the GM flag on, and Dispose undoes both because they are static
 * state. Failures show up as error lines in the LogCapture. The last test takes the whole way,
 * from a tool's TCP frame through the bridge to the socket.
 */
using System.Buffers.Binary;
using System.Text;
using Google.Protobuf;
using ProtoMsg;
using QASDK;
using Vexa.Client.DevTools;
using Vexa.Client.Net;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.DevTools;

[Collection(SharedStateCollection.Name)]
public sealed class QAInjectionTests : IDisposable
{
    private const int GmCmdReqCmd = 3610;

    private readonly HeadlessHost _host = new();
    private readonly LogCapture _log = new();
    /// <summary>
    /// Nothing here connects this socket, so what is sent stays in its queue, where the tests can
    /// read it.
    /// </summary>
    private readonly SocketBase _socket = new("game", (_, _) => { }, _ => { });
    /// <summary>
    /// Field initialisers run before the constructor body, so this still catches the target that
    /// was set before the test replaced it.
    /// </summary>
    private readonly Func<SocketBase> _previousTarget = QASDKMsgUtils.InjectionTarget;

    public QAInjectionTests()
    {
        QASDKMsgUtils.InjectionTarget = () => _socket;
        GMTestData.GMDataMap[QASDKMsgUtils.GmFlag] = true;
    }

    public void Dispose()
    {
        // TryRemove does no harm when the key is already gone, as after the test whose
        // QAToolListener has removed it first.
        GMTestData.GMDataMap.TryRemove(QASDKMsgUtils.GmFlag, out _);
        QASDKMsgUtils.InjectionTarget = _previousTarget;
        _log.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// The extra text follows the messageJson value directly, so it must begin with a comma. The
    /// protoName is "x" throughout and messages still go out, which shows that the type is found by
    /// CMD.
    /// </summary>
    private static string RecordText(int cmd, string messageJson, string extra = "") =>
        $$"""{"IsRpc":true,"IsPB":true,"CMD":{{cmd}},"protoName":"x","IsClientSend":false,"messageJson":{{messageJson}}{{extra}}}""";

    /// <summary>
    /// Wait returns once the call has ended, so the record is handed over before the test steps the
    /// host; an exception from the call would surface here as an AggregateException.
    /// </summary>
    private static void FromAnotherThread(string text) => Task.Run(() => QASDKMsgUtils.SendQAMsg2Server(text)).Wait();

    [Fact]
    public void A_request_goes_out_from_the_main_thread_byte_exact_and_is_not_mirrored_back()
    {
        var mirrored = 0;
        // RpcSent is a static event, so the handler is taken off again in the finally block and
        // cannot count sends of later tests.
        Action<ServerType, int, IMessage, bool, ulong, bool> count = (_, _, _, _, _, _) => mirrored++;
        MessageMirror.RpcSent += count;
        try
        {
            FromAnotherThread(RecordText(GmCmdReqCmd, """{"Cmd":"setlevel 10"}""", ""","SendServerType":6,"IsEncrypt":true,"OneOfCtrlEntityId":9,"IsAutoChangeMsgTarget":false"""));
            // Still empty at this point: handing the record over does not send it, the next frame
            // does.
            Assert.Empty(_socket.QueuedRecords());

            _host.Step(HeadlessHost.DefaultFrameSeconds);
        }
        finally
        {
            MessageMirror.RpcSent -= count;
        }

        var reference = new SocketBase("game", (_, _) => { }, _ => { });
        // The same request sent directly, with encryption on, entity 9 and both re-addressing and
        // mirroring off. Equal bytes show that the record's fields, SendServerType 6 among them,
        // reach the matching arguments.
        reference.SendRPCMsg(ServerType.ServerTypeLobby, new GmCmdReq { Cmd = "setlevel 10" }, true, 9, false, false);
        var sent = Assert.Single(_socket.QueuedRecords());
        Assert.Equal(Assert.Single(reference.QueuedRecords()).bytes, sent.bytes);
        Assert.Equal(0, mirrored);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_record_without_a_server_kind_goes_to_kind_0_with_re_addressing_on()
    {
        FromAnotherThread(RecordText(GmCmdReqCmd, """{"Cmd":"a"}"""));
        _host.Step(HeadlessHost.DefaultFrameSeconds);

        var sent = Assert.Single(_socket.QueuedRecords());
        Assert.Equal(0, new ServerFrame(sent.cmd, 0, sent.bytes).ReadRpc().ServerType);
    }

    [Fact]
    public void A_reply_of_the_command_table_goes_out_as_a_request_too()
    {
        FromAnotherThread(RecordText(3611, """{"msg":"done"}""", ""","SendServerType":6"""));
        _host.Step(HeadlessHost.DefaultFrameSeconds);

        var sent = Assert.Single(_socket.QueuedRecords());
        var rpc = new ServerFrame(sent.cmd, 0, sent.bytes).ReadRpc();
        // Parsing the payload as GmCmdAck proves that CMD 3611 chose the reply's type, although
        // the record takes the path of a request.
        Assert.Equal((6, 3611, "done"), (rpc.ServerType, rpc.Cmd, GmCmdAck.Parser.ParseFrom(rpc.Message).Msg));
    }

    /// <summary>
    /// The rows fail in different ways: no JSON at all, no messageJson, a number where the message
    /// has a string, an opcode without a message, a repeated CMD key, and a number beyond the range
    /// of a double.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{"CMD":3610}""")]
    [InlineData("""{"CMD":3610,"messageJson":{"Cmd":5}}""")]
    [InlineData("""{"CMD":99999,"messageJson":{"Cmd":"a"}}""")]
    [InlineData("""{"CMD":3610,"CMD":3611,"messageJson":{"Cmd":"a"}}""")]
    [InlineData("""{"CMD":3610,"messageJson":{"Cmd":1e400}}""")]
    public void Text_that_is_no_sendable_record_is_logged_with_its_text_and_nothing_is_sent(string text)
    {
        FromAnotherThread(text);
        _host.Step(HeadlessHost.DefaultFrameSeconds);

        Assert.Empty(_socket.QueuedRecords());
        var line = Assert.Single(_log.TextsAt(LogLevel.Error));
        Assert.StartsWith("[QASDK] 发送 转换 json " + text + " 转换失败  ， 解析失败 , e: ", line);
    }

    [Fact]
    public void A_failed_record_is_logged_with_its_token_hidden()
    {
        // The unknown opcode 99999 makes the record fail and so forces the log line that would
        // carry the token.
        var text = """{"CMD":99999,"messageJson":{"token":"s3cret"}}""";

        FromAnotherThread(text);
        _host.Step(HeadlessHost.DefaultFrameSeconds);

        var line = Assert.Single(_log.TextsAt(LogLevel.Error));
        Assert.StartsWith("""[QASDK] 发送 转换 json {"CMD":99999,"messageJson":{"token":"***"}} 转换失败""", line);
        Assert.DoesNotContain("s3cret", line);
    }

    [Fact]
    public void A_message_that_cannot_be_turned_back_is_logged_twice_and_sent_as_received()
    {
        // The repeated Cmd key sits inside messageJson, not at the top level. There it only spoils
        // the turning back of nested values, so the message still goes out, unlike a record with
        // CMD given twice.
        FromAnotherThread(RecordText(GmCmdReqCmd, """{"Cmd":"a","Cmd":"b"}"""));
        _host.Step(HeadlessHost.DefaultFrameSeconds);

        Assert.Single(_socket.QueuedRecords());
        var lines = _log.TextsAt(LogLevel.Error).Where(line => line.Contains("[QASDK] message 解析 qaSDK json 报错: ", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, lines.Count);
        Assert.EndsWith("[QASDK] message 解析 qaSDK json 报错: messageName GmCmdReq , json: " + RecordText(GmCmdReqCmd, """{"Cmd":"a","Cmd":"b"}"""), lines[0]);
        Assert.Contains("[QASDK] message 解析 qaSDK json 报错: e : ", lines[1]);
    }

    [Fact]
    public void With_the_flag_off_a_record_is_dropped()
    {
        GMTestData.GMDataMap[QASDKMsgUtils.GmFlag] = false;

        FromAnotherThread(RecordText(GmCmdReqCmd, """{"Cmd":"a"}"""));
        _host.Step(HeadlessHost.DefaultFrameSeconds);

        Assert.Empty(_socket.QueuedRecords());
    }

    [Fact]
    public void A_record_from_the_tool_reaches_the_game_connection_and_a_closed_link_ends_the_bridge()
    {
        using var tool = new QAToolListener(mirrorOn: true);
        GMTestData.GMDataMap[QASDKMsgUtils.GmFlag] = true;
        var bridge = QASDK_VexasClient.GetInstance();
        // Reading the hello also accepts the connection, so the link stands before the record is
        // written to it.
        Assert.Equal('k', tool.ReadFrame().Kind);
        var body = Encoding.UTF8.GetBytes(RecordText(GmCmdReqCmd, """{"Cmd":"setlevel 10"}"""));
        // Same header as the bridge's own frames: kind at 0, body length at 1, opcode at 5, body
        // from 9.
        var frame = new byte[9 + body.Length];
        frame[0] = (byte)'d';
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(1), body.Length);
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(5), GmCmdReqCmd);
        body.CopyTo(frame.AsSpan(9));

        tool.Send(frame);

        // This wait comes before the step, so that the bridge has read up to the end of the
        // stream; a frame stepped earlier could run before the record was handed over.
        Assert.True(tool.CloseLinkAndSeeTheBridgeClose());
        Assert.Equal(0, QABridgeMemory.PushAllocation(bridge));
        _host.Step(HeadlessHost.DefaultFrameSeconds);
        Assert.Single(_socket.QueuedRecords());
    }
}
