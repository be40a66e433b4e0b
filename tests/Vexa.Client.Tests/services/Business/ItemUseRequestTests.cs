using System.Net.Sockets;
using ProtoMsg;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Client.Tests.Support;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.Services.Business;

/// <summary>
/// An item use is a lobby request, on the battle connection first and then on the game connection. A battle
/// connection that is not connected gets nothing: its queue is never drained, so queued uses would pile up and go out
/// again as further uses once it connects.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class ItemUseRequestTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly HeadlessHost _host = new();
    private readonly LoopbackServer _battleServer = new();

    public void Dispose()
    {
        try
        {
            NetworkManager.Instance.battleSocket.End();
        }
        finally
        {
            _host.Dispose();
            _battleServer.Dispose();
            GameManager.Instance.Release();
            _log.Dispose();
        }
    }

    private static void AssertUse(int cmd, byte[] bytes, ItemUseReq expected)
    {
        var (serverType, _, command, message) = new ServerFrame(cmd, 0, bytes).ReadRpc();
        Assert.Equal((58, 6, 4230), (cmd, (int)serverType, command));
        Assert.Equal(expected, ItemUseReq.Parser.ParseFrom(message));
    }

    [Theory]
    [InlineData(1UL, 2, 1)]
    [InlineData(ulong.MaxValue, -1, -3)]
    public void Without_a_battle_connection_an_item_use_goes_to_the_lobby_on_the_game_connection_only(ulong entityId, int spaceId, int count)
    {
        var network = NetworkManager.Instance;
        var battleBefore = network.battleSocket.QueuedRecords().Length;
        var gameBefore = network.gameSocket.QueuedRecords().Length;

        BusinessManager.Instance.SendUseItem(entityId, spaceId, count);

        Assert.Equal(battleBefore, network.battleSocket.QueuedRecords().Length);
        var record = Assert.Single(network.gameSocket.QueuedRecords().Skip(gameBefore));
        AssertUse(record.cmd, record.bytes, new ItemUseReq { ItemEntityID = entityId, ItemSpaceId = spaceId, Count = count });
    }

    [Fact]
    public void A_connected_battle_connection_gets_the_item_use_as_well_as_the_game_connection()
    {
        var network = NetworkManager.Instance;
        network.battleSocket.Start(_battleServer.Address, 77, "tok", ProtocolType.Tcp);
        _host.Until(() => network.battleSocket.IsConnceted);
        var gameBefore = network.gameSocket.QueuedRecords().Length;

        BusinessManager.Instance.SendUseItem(5, 2, 4);

        var expected = new ItemUseReq { ItemEntityID = 5, ItemSpaceId = 2, Count = 4 };
        _host.Until(() => _battleServer.Latest.Received.Any(frame => frame.Cmd == 58));
        var sent = _battleServer.Latest.Received.Single(frame => frame.Cmd == 58);
        AssertUse(sent.Cmd, sent.Payload, expected);
        var record = Assert.Single(network.gameSocket.QueuedRecords().Skip(gameBefore));
        AssertUse(record.cmd, record.bytes, expected);
    }
}
