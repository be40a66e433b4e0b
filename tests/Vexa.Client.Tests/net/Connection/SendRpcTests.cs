/*
 * Checks what the senders of a socket that was never started leave in its queue, and which bytes
 * SocketDataPools puts into an RPC record. No server or update loop is needed: a test calls a
 * sender on _socket, reads QueuedRecords and decodes the record with ServerFrame or a protobuf
 * parser. A refused request must leave the queue empty and write an error, which _log catches. Two
 * tests take records straight from the shared SocketDataPools.Instance and return some of them, so
 * a payload array can pass from one record to the next.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Net;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Net;

/// <summary>What the senders of a connection that is not started put into its queue.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SendRpcTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly SocketBase _socket = new("game", (_, _) => { }, _ => { });

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// With the flag clear, instance is sent as 12 and scene as 10; with it set, both are sent as
    /// 3. Lobby is sent as 6 even with the flag set.
    /// </summary>
    [Theory]
    [InlineData(ServerType.ServerTypeInstance, true, 3)]
    [InlineData(ServerType.ServerTypeScene, true, 3)]
    [InlineData(ServerType.ServerTypeLobby, true, 6)]
    [InlineData(ServerType.ServerTypeInstance, false, 12)]
    [InlineData(ServerType.ServerTypeScene, false, 10)]
    public void The_change_target_flag_sends_instance_and_scene_requests_to_the_space_server(ServerType serverType, bool changeTarget, int sent)
    {
        _socket.SendRPCMsg(serverType, new MsgRet { RetCode = 1 }, false, 9, changeTarget, false);

        var record = Assert.Single(_socket.QueuedRecords());
        Assert.Equal(sent, new ServerFrame(record.cmd, 0, record.bytes).ReadRpc().ServerType);
    }

    [Fact]
    public void The_rpc_record_carries_the_table_name_command_and_bytes_with_no_entity()
    {
        var message = new MsgRet { RetCode = 5, RetMsgID = 4842 };

        _socket.SendRPCMsg(ServerType.ServerTypeLobby, message, true, 77, false, false);

        var record = Assert.Single(_socket.QueuedRecords());
        // 58 is the command of the record itself. The 1020 that belongs to MsgRet stays in
        // messageCmd and also travels inside the envelope, where ReadRpc finds it below.
        Assert.Equal((58, 1020, true, true), (record.cmd, record.messageCmd, record.isEncrypt, record.result));
        var frame = new ServerFrame(record.cmd, 0, record.bytes);
        // The range takes the eight bytes at index 1 to 8, which must be zero even though the call
        // above passes 77.
        Assert.Equal("00 00 00 00 00 00 00 00", Hex.Of(frame.Payload[1..9]));
        var (_, method, cmd, bytes) = frame.ReadRpc();
        Assert.Equal(("MsgRet", 1020), (method, cmd));
        Assert.Equal(message.ToByteArray(), bytes);
    }

    /// <summary>
    /// The ö and ß of the last name take two bytes each in UTF-8, so that case separates a length
    /// in characters (14) from one in bytes (16).
    /// </summary>
    [Theory]
    [InlineData("MsgRet", 0, 0u)]
    [InlineData("MsgRet", 5, 4842u)]
    [InlineData("Wegpunkt-Größe", -1, 1u)]
    public void The_envelope_is_written_byte_for_byte_as_the_record_stream_writes_the_rpc_record(string method, int code, uint id)
    {
        var message = new MsgRet { RetCode = code, RetMsgID = id };
        var expected = new ByteStream();
        // The expected bytes come from the general record serializer, fed with the same server
        // type, method, command and message as the pool's own writer below.
        Assert.True(expected.Serialize(new SGF.Network.RPCMsg { ServerType = 6, MethodName = method, Data = SocketUtils.RPCMsgSerializer(message.ToByteArray(), 1020)! }));

        var record = SocketDataPools.Instance.GetRpcMsgData(58, 6, method, 1020, message, false)!;

        Assert.Equal(Hex.Of(expected.data), Hex.Of(record.bytes));
        SocketDataPools.Instance.Return(record);
    }

    [Fact]
    public void A_payload_given_back_after_its_frame_was_scrambled_carries_only_the_next_request()
    {
        var first = SocketDataPools.Instance.GetRpcMsgData(58, 6, "MsgRet", 1020, new MsgRet { RetCode = 7, RetMsgID = 1 }, true)!;
        // Kept before the record is returned, since only the reference to the array can show below
        // that it was used again.
        var used = first.bytes;
        // Run before the payload is given back, so that the second request is written over
        // scrambled bytes of the first and must leave none of them behind.
        SocketUtils.FormateData(first.cmd, first.bytes, first.isEncrypt);
        SocketDataPools.Instance.Return(first);

        var second = SocketDataPools.Instance.GetRpcMsgData(58, 3, "MsgRet", 1020, new MsgRet { RetCode = 9, RetMsgID = 2 }, false)!;

        Assert.Same(used, second.bytes);
        var (type, name, cmd, bytes) = new ServerFrame(second.cmd, 0, second.bytes).ReadRpc();
        var message = MsgRet.Parser.ParseFrom(bytes);
        Assert.Equal(((byte)3, "MsgRet", 1020, 9, 2u), (type, name, cmd, message.RetCode, message.RetMsgID));
        Assert.False(second.isEncrypt);
        SocketDataPools.Instance.Return(second);
        // Returned a second time on purpose: if the pool listed the array twice, the third and
        // fourth records would share it and the later request would overwrite the earlier one.
        SocketDataPools.Instance.Return(second);
        var third = SocketDataPools.Instance.GetRpcMsgData(58, 3, "MsgRet", 1020, new MsgRet { RetCode = 9, RetMsgID = 3 }, false)!;
        var fourth = SocketDataPools.Instance.GetRpcMsgData(58, 3, "MsgRet", 1020, new MsgRet { RetCode = 9, RetMsgID = 4 }, false)!;
        Assert.NotSame(third.bytes, fourth.bytes);
    }

    [Fact]
    public void A_message_outside_the_command_table_is_logged_and_not_sent()
    {
        _socket.SendRPCMsg(ServerType.ServerTypeLobby, new AuntionItem(), false, 0, false, false);

        // The socket is not started, so an empty queue means that the request was refused within
        // the call, not sent in the meantime.
        Assert.Empty(_socket.QueuedRecords());
        Assert.Contains(_log.Lines, line => line.Level == LogLevel.Error && line.Text.EndsWith(" SendRPCMsg name : AuntionItem has no protoinfo"));
    }

    [Fact]
    public void A_request_too_long_for_the_rpc_length_field_is_refused()
    {
        // 65,536 bytes is one more than the limit of 65,535 named in the log text, so the data
        // alone is too long before the name and the field headers add to it.
        var large = new Client2CenterReq { MsgName = "x", MsgData = ByteString.CopyFrom(new byte[65_536]) };

        _socket.SendRPCMsg(ServerType.ServerTypeLobby, large, false, 0, false, false);

        Assert.Empty(_socket.QueuedRecords());
        Assert.Contains(_log.Lines, line => line.Level == LogLevel.Error && line.Text.Contains("exceeds 65535"));
    }

    [Fact]
    public void A_relayed_request_travels_unscrambled_under_its_own_command_with_its_type_name()
    {
        _socket.SendClient2CenterMsg(new MsgRet { RetCode = 2 });

        var record = Assert.Single(_socket.QueuedRecords());
        Assert.Equal((1033, false), (record.cmd, record.isEncrypt));
        // The record's bytes parse directly as Client2CenterReq, with no RPC envelope around them,
        // and MsgData then parses as the message that was sent.
        var relay = Client2CenterReq.Parser.ParseFrom(record.bytes);
        Assert.Equal("MsgRet", relay.MsgName);
        Assert.Equal(2, MsgRet.Parser.ParseFrom(relay.MsgData).RetCode);
    }

    [Fact]
    public void A_protocol_message_can_be_queued_under_any_command()
    {
        _socket.SendEnumPbByteMsg(4820, new MsgRet { RetCode = 3 }, true);

        var record = Assert.Single(_socket.QueuedRecords());
        // Both commands hold the 4820 given by the caller, not the 1020 under which the RPC sender
        // queues a MsgRet.
        Assert.Equal((4820, 4820, true), (record.cmd, record.messageCmd, record.isEncrypt));
    }
}
