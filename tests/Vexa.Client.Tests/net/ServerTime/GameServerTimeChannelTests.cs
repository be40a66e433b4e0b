using ProtoMsg;
using Vexa.Client.Net;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Client.World;

namespace Vexa.Client.Tests.Net;

[Collection(SharedStateCollection.Name)]
public sealed class GameServerTimeChannelTests : IDisposable
{
    private readonly NetworkManager _net = new();

    public void Dispose()
    {
        _net.Close();
        GameManager.Instance.Release();
    }

    [Fact]
    public void Requests_go_to_the_space_server_in_the_rpc_record()
    {
        var channel = new GameServerTimeChannel(_net);

        channel.SendServerTimeRequest(new ServerTimeReq());

        Assert.False(channel.IsConnected);
        var record = Assert.Single(_net.gameSocket.QueuedRecords());
        var (serverType, method, cmd, _) = new ServerFrame(record.cmd, 0, record.bytes).ReadRpc();
        Assert.Equal((58, 3, "ServerTimeReq", 4842), (record.cmd, (int)serverType, method, cmd));
    }

    [Fact]
    public void Replies_hand_their_stamp_over_on_the_receiving_thread()
    {
        var channel = new GameServerTimeChannel(_net);
        long stamp = 0;
        int? thread = null;
        channel.OnServerTimeReply(value =>
        {
            stamp = value;
            thread = Environment.CurrentManagedThreadId;
        });

        var receiver = new Thread(() => _net.AddMessageHandleData(new MessageHandleData { messageCmd = 4843, data = new ServerTimeRet { TimeStamp = 42 } }));
        receiver.Start();
        receiver.Join();

        Assert.Equal((42L, receiver.ManagedThreadId), (stamp, thread));
    }
}
