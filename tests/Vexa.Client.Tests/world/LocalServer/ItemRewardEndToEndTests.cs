/*
 * Connects the client's item module to a local game server over TCP and follows one item, 50001,
 * through a reward, a use and a deletion. The tests seed the server's storage with an account, a
 * role and items, start the socket with a fresh token and wait until the item shows up in the
 * records. They then send requests and wait for the records to change. Messages reach the module
 * through the network manager's update listener, so nothing arrives unless host frames are run.
 */
using System.Net.Sockets;
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.World;
using Vexa.Engine;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Storage;
using VexaProject.Module;

namespace Vexa.Client.Tests.World.LocalServer;

/// <summary>
/// The item-control module on the game connection against the local game server, in one process: what the server
/// does to the bag arrives in the client's item records (the world itself is not started).
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class ItemRewardEndToEndTests : IDisposable
{
    /// <summary>
    /// The database file lives in this folder, so the folder is made first and disposed last.
    /// </summary>
    private readonly DataFolderScope _folder = new();
    private readonly ManagerBed _bed = new(running: false);
    private readonly LocalStorage _storage;
    private readonly GameServer _server;
    private readonly ItemControllerModule _items = new();

    /// <summary>
    /// Storage comes before the server that runs on it, and the bag module and record caches before
    /// the item module; the update listener is added last, when all receivers are in place.
    /// </summary>
    public ItemRewardEndToEndTests()
    {
        _storage = new LocalStorage(Path.Combine(_folder.Root, "local.db"));
        _server = GameServer.Start(_storage, new GameServerOptions { Step = TimeSpan.FromMilliseconds(20), ContentFolder = ContentFolder.Path });
        NativeModuleRegistry.Register<BagModule>();
        ModuleManager.Instance.CreateModule(ModuleDef.Name.BagModule, null);
        _bed.PushRecords(new Vexa.Client.Tests.Net.UserData.Push()); // the pushed-record caches, as at launch
        _items.Create(null);
        NetworkManager.Instance.LockMessage(false);
        MonoHelper.AddUpdateListener(NetworkManager.Instance.OnMyUpdate, E_ModuleType.Net);
    }

    /// <summary>
    /// The client closes before its server stops. SQLite's pooled connections are cleared before
    /// the folder goes, as a pooled connection can keep the database file open.
    /// </summary>
    public void Dispose()
    {
        NetworkManager.Instance.Close();
        MonoHelper.RemoveUpdateListener(NetworkManager.Instance.OnMyUpdate, E_ModuleType.Net);
        _items.Release();
        OffLoop.Dispose(_server);
        GameManager.Instance.ReleaseMap(); // the map the entry notices began to load
        _bed.Dispose();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        _folder.Dispose();
    }

    /// <summary>
    /// Sends one request over the game socket to the lobby server type; the tests see its result
    /// through the records and not through a return value.
    /// </summary>
    private static void Send(Google.Protobuf.IMessage message) =>
        NetworkManager.Instance.gameSocket.SendRPCMsg(ServerType.ServerTypeLobby, message, false, 0, false, false);

    [Fact]
    public void The_elders_reward_lands_in_the_item_records_marked_new_and_the_bag_is_told()
    {
        var account = _storage.Accounts.FindOrCreate(AccountStore.DeveloperLogin, "e2e", true);
        var role = _storage.Roles.Create(account.Id, 1, "Finder", 1, 301, "", "")!;
        // Seeded before the connection starts, so the two items come with the data sent at entry.
        _storage.Bag.Add(role.Pid, 50001, 2);
        // The role comes back a short walk from the Elder, whom the talk needs near.
        _storage.Roles.SavePosition(role.Pid, SampleWorld.MapId, 0, 0, 7);
        var token = _storage.Tokens.IssueGameToken(account.Id, role.Pid, TimeSpan.FromMinutes(10));
        var host = _bed.Base.Host;

        NetworkManager.Instance.gameSocket.Start(_server.Address.ToString(), role.Pid, token, ProtocolType.Tcp);
        host.Until(() => _items.Items.Get(50001) is not null);
        var held = _items.Items.Get(50001)!;
        Assert.Equal((50001L, 2L), (held.BaseID, held.Num));
        // Cleared by hand, so that the true value checked later can come just from the reward.
        held.IsNew = false; // the bag has shown it
        // Messages from the entry are dropped, so the refresh found at the end belongs to the
        // reward.
        _bed.ModuleMessages.Clear();

        // The Elder's place is read from the running server, and the move below ends one unit
        // beside it on the X axis.
        var elder = _server.World.NpcPlace(SampleTasks.Elder)!.Position;
        Send(new AcceptTaskReq { ID = (int)SampleTasks.ElderTalk });
        // The order matters: the task is accepted, the player stands near the Elder, the talk is
        // reported, and the task is submitted last.
        Send(new MoveMsg2 { IsStart = true, Pos = new Vector3 { X = elder.X + 1, Y = 0, Z = elder.Z }, Rot = 0 });
        Send(new TaskPropgressChange { ID = (int)SampleTasks.ElderTalk, Evts = 1 });
        Send(new SubmitTaskReq { ID = (int)SampleTasks.ElderTalk });
        host.Until(() => held.Num > 2);

        var reward = _items.Items.Get(50001)!;
        // The reward is added to the record already held: the same object goes from 2 to 5, so
        // code that keeps a reference sees the new count.
        Assert.Same(held, reward);
        Assert.Equal((50001L, 5L, 2, true), (reward.BaseID, reward.Num, reward.SpaceId, reward.IsNew));
        // The reward's gold is a currency of the role, no item.
        Assert.Null(_items.Items.Get(1));
        Assert.Contains("BagModule.OnRefeshBag()", _bed.ModuleMessages);
    }

    [Fact]
    public void Using_and_deleting_items_over_the_connection_lower_and_then_drop_the_record_and_the_cached_item()
    {
        var account = _storage.Accounts.FindOrCreate(AccountStore.DeveloperLogin, "e2e", true);
        var role = _storage.Roles.Create(account.Id, 1, "Spender", 1, 301, "", "")!;
        _storage.Bag.Add(role.Pid, 50001, 5);
        var token = _storage.Tokens.IssueGameToken(account.Id, role.Pid, TimeSpan.FromMinutes(10));
        var host = _bed.Base.Host;
        NetworkManager.Instance.gameSocket.Start(_server.Address.ToString(), role.Pid, token, ProtocolType.Tcp);
        // Records and the business manager's cache are two stores of the same item, so the test
        // waits until both are filled before it changes anything.
        host.Until(() => _items.Items.Get(50001) is not null && BusinessManager.Instance.GetItemByItemEntityId(50001) is not null);
        var record = _items.Items.Get(50001)!;

        // The potion is drunk one a request, whatever count the request names.
        Send(new ItemUseReq { ItemEntityID = 50001, ItemSpaceId = RoleBag.BagSpace, Count = 2 });
        // The request names 2, yet the count goes from 5 to 4, in the record and in the cached
        // item alike.
        host.Until(() => record.Num == 4);
        Assert.Equal(4, BusinessManager.Instance.GetItemByItemEntityId(50001)!.Num);

        // The deletion names no count and removes the whole remaining stack of 4.
        Send(new DelItemReq { ItemEntityID = 50001 });
        host.Until(() => _items.Items.Get(50001) is null);
        // The old reference outlives the removal, but its attributes have been let go.
        Assert.Null(record.Attrs);
        // The cache gets a wait of its own, so the test does not rely on both stores dropping the
        // item in the same frame.
        host.Until(() => BusinessManager.Instance.GetItemByItemEntityId(50001) is null);
    }
}
