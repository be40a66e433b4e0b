/*
 * Drives a NetworkManager of its own against a game server on a fresh store, and checks the
 * messages that come back from verification up to the role's own move. The constructor hooks the
 * network's update into MonoHelper and registers handlers that append to _seen. The first test
 * sends a request, steps _host until _seen holds the answer, and reads it through Aoi and
 * OwnSyncs. The second never connects and only compares queued bytes.
 */
using System.Net.Sockets;
using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Client.Tests.Support;
using Vexa.Client.World;
using Vexa.Engine;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Storage;

namespace Vexa.Client.Tests.World.LocalServer;

/// <summary>The client's game connection against the local game server, in one process.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class WorldEntryEndToEndTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly HeadlessHost _host = new();
    private readonly DataFolderScope _folder = new();
    private readonly NetworkManager _net = new();
    private readonly LocalStorage _storage;
    private readonly GameServer _server;
    /// <summary>
    /// Holds messages in the order they were handled and is not cleared, so a check on it covers
    /// everything since the constructor.
    /// </summary>
    private readonly List<MessageHandleData> _seen = [];

    public WorldEntryEndToEndTests()
    {
        _storage = new LocalStorage(Path.Combine(_folder.Root, "local.db"));
        _server = GameServer.Start(_storage, new GameServerOptions { Step = TimeSpan.FromMilliseconds(20) });
        MonoHelper.AddUpdateListener(_net.OnMyUpdate, E_ModuleType.Net);
        // Only these commands are recorded; an order asserted on _seen says nothing about other
        // messages.
        foreach (var cmd in new[] { 2, 4803, 4804, 4806, 4821, 4822, 4831 })
        {
            _net.OnMessageCmd(cmd, data => _seen.Add(data), null, false);
        }
    }

    /// <summary>
    /// The client side closes first, then the server is waited for synchronously, as Dispose can't
    /// await. The SQLite pools are cleared before the folder scope ends, because pooled connections
    /// can keep the database file open.
    /// </summary>
    public void Dispose()
    {
        _net.Close();
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _host.Dispose();
        GameManager.Instance.Release();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        _folder.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void The_client_verifies_enters_the_town_sees_monsters_walk_and_gets_its_move_back()
    {
        var account = _storage.Accounts.FindOrCreate(AccountStore.DeveloperLogin, "e2e", true);
        var role = _storage.Roles.Create(account.Id, 1, "Walker", 1, 301, "", "")!;
        var token = _storage.Tokens.IssueGameToken(account.Id, role.Pid, TimeSpan.FromMinutes(10));

        _net.gameSocket.Start(_server.Address.ToString(), role.Pid, token, ProtocolType.Tcp);
        _host.Until(() => _seen.Any(m => m.messageCmd == 4822));
        // The comparison is exact, so no 4803 or 4831 has come yet, and the message at index 2
        // read below is the 4806.
        Assert.Equal([2, 4821, 4806, 4822], _seen.Select(m => m.messageCmd));
        Assert.Equal(role.Pid, ((UserMainDataNotify)_seen[2].data!).EntityID);

        // The monsters and the 4831 are looked for only after this request; the exact list above
        // shows that neither came before it.
        _net.gameSocket.SendRPCMsg(ServerType.ServerTypeSpace, new ClientInsReadyReq(), false, 0, false, false);
        _host.Until(() => Aoi().Any(a => a.EnterAOIs.Count > 0));
        Assert.Contains(_seen, m => m.messageCmd == 4831);
        var entered = Aoi().First(a => a.EnterAOIs.Count > 0);
        var monsters = entered.EnterAOIs.Where(e => e.Prop.EntityType == nameof(E_EntityType.Monster)).Select(e => e.Prop.EntityID).ToArray();
        Assert.Equal(4, monsters.Length);
        // An update for any one of the four monsters is enough.
        _host.Until(() => Aoi().Any(a => a.UpdateAOIs.Any(u => monsters.Contains(u.Prop.EntityID))));

        _net.gameSocket.SendRPCMsg(ServerType.ServerTypeSpace, new MoveMsg2 { IsStart = true, Pos = new Vector3 { X = 2, Z = -18 }, Rot = 45 }, false, 0, false, false);
        // Filtered by the role's id, since 4804 messages may concern other entities too.
        _host.Until(() => OwnSyncs(role.Pid).Any());
        // Single fails the test if the sync carries no position or more than one.
        var position = ProtoUtils.DeserializePbPos(OwnSyncs(role.Pid).First().Prop.Prop.Single(p => p.Index == AttributeIndex.Position))!;
        Assert.Equal((2f, -18f), (position.X, position.Z));
    }

    [Fact]
    public void The_client_ready_and_move_requests_go_out_as_these_exact_rpc_records()
    {
        // This socket is never started, so what it is given stays queued and can be read back.
        var socket = new SocketBase("game", (_, _) => { }, _ => { });
        socket.SendRPCMsg(ServerType.ServerTypeSpace, new ClientInsReadyReq(), false, 0, false, false);
        socket.SendRPCMsg(ServerType.ServerTypeSpace, new MoveMsg2 { IsStart = true, Rot = 90 }, false, 0, false, false);

        var records = socket.QueuedRecords();
        // Both requests go out under the same command, so only the bytes tell them apart.
        Assert.Equal([58, 58], records.Select(r => r.cmd));
        Assert.Equal(
            "03 00 00 00 00 00 00 00 00 11 00 43 6c 69 65 6e 74 49 6e 73 52 65 61 64 79 52 65 71 05 00 0e de 12 00 00",
            Net.Hex.Of(records[0].bytes));
        Assert.Equal(
            "03 00 00 00 00 00 00 00 00 08 00 4d 6f 76 65 4d 73 67 32 09 00 0e e9 12 04 00 08 01 18 5a",
            Net.Hex.Of(records[1].bytes));
    }

    /// <summary>
    /// Evaluated afresh on each call, so a condition polled by Until sees messages that arrived
    /// since the last step.
    /// </summary>
    private IEnumerable<AOIMsg> Aoi() => _seen.Where(m => m.messageCmd == 4803).Select(m => (AOIMsg)m.data!);

    private IEnumerable<PropSyncList> OwnSyncs(ulong pid) =>
        _seen.Where(m => m.messageCmd == 4804).Select(m => (PropSyncList)m.data!).Where(p => p.EntityID == pid);
}
