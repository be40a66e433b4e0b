/*
 * Follows received bytes from the buffer to the handlers. DecodeAll cuts the frames out of a
 * DataBuffer and collects their messages in a run, while receive-thread commands go to a callback
 * that may put them in the same run. AddReceived then hands the run to the network manager, and
 * OnMyUpdate dispatches it. The tests check that order survives this path and that one failing
 * frame does not affect the next.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Net;

namespace Vexa.Client.Tests.Net;

[Collection(SharedStateCollection.Name)]
public sealed class FrameDecoderTests : IDisposable
{
    private readonly NetworkManager _net = new();

    public void Dispose() => _net.Close();

    private static byte[] Frame(int cmd, byte[] payload) => SocketUtils.FormateData(cmd, payload, isEncrypt: false);

    private static byte[] Reply(int code) => Frame(1020, new MsgRet { RetCode = code }.ToByteArray());

    [Fact]
    public void Messages_around_a_receive_thread_command_keep_the_order_of_the_read()
    {
        // Commands 2 and 4 are the ones handed to the callback; the 1020 replies go into the run
        // without it.
        var verified = Frame(2, Hex.Parse("07 01 00 00 00 00 00 00 00 02 00 00 00 00 00 00 00 09"));
        var heartbeat = Frame(4, [0]);
        var read = Reply(1).Concat(Reply(2)).Concat(verified).Concat(Reply(3)).Concat(heartbeat).Concat(Reply(4)).ToArray();
        var buffer = new DataBuffer(64);
        buffer.AddBuffer(read, read.Length);
        var run = new ReceivedMessageRun();
        var onReceiveThread = new List<int>();
        var handled = new List<string>();
        _net.OnMessageCmd(1020, data => handled.Add("reply " + ((MsgRet)data.data!).RetCode), null, false);
        _net.OnMessageCmd(2, _ => handled.Add("verified"), null, false);

        // As the connection does: the verify reply goes on to the main thread, the heartbeat stops at the ping.
        FrameDecoder.DecodeAll(buffer, "game", run, record =>
        {
            onReceiveThread.Add(record.messageCmd);
            if (record.messageCmd != 4)
            {
                // Holding the record in the run being filled, not adding it to the manager
                // directly, is what places "verified" between replies 2 and 3.
                _net.HoldMessageHandleData(record, run);
            }
        });
        _net.AddReceived(run);
        // Six updates for five messages, so the test does not depend on one update dispatching
        // them all.
        for (var frame = 0; frame < 6; frame++)
        {
            _net.OnMyUpdate();
        }

        Assert.Equal([2, 4], onReceiveThread);
        Assert.Equal(["reply 1", "reply 2", "verified", "reply 3", "reply 4"], handled);
        Assert.Equal(0, buffer.HeldBytes);
    }

    /// <summary>
    /// The envelope marks its message as an RPC from entity 42, and the watcher throws while that
    /// is being handled. If those marks outlived the failure, reply 2 would arrive as an RPC or
    /// with entity 42. It must come as a direct message with entity 0, and the failed message must
    /// reach neither handler.
    /// </summary>
    [Fact]
    public void A_message_after_a_frame_whose_handling_threw_is_whole_and_not_taken_for_an_rpc()
    {
        var envelope = new RpcMsg { SrcEntityID = 42, MsgID = 1020, MsgData = new MsgRet { RetCode = 1 }.ToByteString() };
        var read = Frame(1001, envelope.ToByteArray()).Concat(Reply(2)).ToArray();
        var buffer = new DataBuffer(64);
        buffer.AddBuffer(read, read.Length);
        var run = new ReceivedMessageRun();
        var direct = new List<(int Code, bool IsRpc, ulong Entity)>();
        var rpc = new List<int>();
        _net.OnMessageCmd(1020, data => direct.Add((((MsgRet)data.data!).RetCode, data.isRPC, data.enityId)), null, false);
        _net.OnMessageCmd(1020, data => rpc.Add(((MsgRet)data.data!).RetCode), null, true);
        void ThrowOnRpc(bool isRpc, int cmd, IMessage message)
        {
            if (isRpc)
            {
                throw new InvalidOperationException("watcher failed");
            }
        }

        MessageMirror.Received += ThrowOnRpc;
        try
        {
            FrameDecoder.DecodeAll(buffer, "game", run, _ => { });
        }
        finally
        {
            // The event is static, so a watcher left subscribed would go on throwing in later
            // tests.
            MessageMirror.Received -= ThrowOnRpc;
        }

        _net.AddReceived(run);
        _net.OnMyUpdate();
        _net.OnMyUpdate();

        Assert.Empty(rpc);
        Assert.Equal([(2, false, 0ul)], direct);
    }
}
