using ProtoMsg;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.Tests.Net.Loopback;

namespace Vexa.Client.Tests.Services.Business;

/// <summary>
/// An item use is a lobby request on the game connection. The battle connection is never started by the client, so
/// nothing is queued there: a queued use would pile up for the whole session and go out again as a second use on a
/// later connect.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class ItemUseRequestTests
{
    [Theory]
    [InlineData(1UL, 2, 1)]
    [InlineData(ulong.MaxValue, -1, -3)]
    public void An_item_use_goes_to_the_lobby_on_the_game_connection_only(ulong entityId, int spaceId, int count)
    {
        var network = NetworkManager.Instance;
        var battleBefore = network.battleSocket.QueuedRecords().Length;
        var gameBefore = network.gameSocket.QueuedRecords().Length;

        BusinessManager.Instance.SendUseItem(entityId, spaceId, count);

        Assert.Equal(battleBefore, network.battleSocket.QueuedRecords().Length);
        var record = Assert.Single(network.gameSocket.QueuedRecords().Skip(gameBefore));
        var (serverType, _, command, bytes) = new ServerFrame(record.cmd, 0, record.bytes).ReadRpc();
        Assert.Equal((58, 6, 4230), (record.cmd, serverType, command));
        Assert.Equal(new ItemUseReq { ItemEntityID = entityId, ItemSpaceId = spaceId, Count = count }, ItemUseReq.Parser.ParseFrom(bytes));
    }
}
