using System.Net.Sockets;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Net;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.World;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Storage;
using WorldModule = VexaProject.Module.VexaWorldModule;

namespace Vexa.Client.Tests.World.LocalServer;

/// <summary>
/// From a connected local game server to a running world, in one process: the world connection, the world module,
/// the world game and the world manager, with the map's scene binding and readiness reported as the map reports them.
/// </summary>
public sealed class WorldStartEndToEndTests : IDisposable
{
    private readonly ManagerBed _bed = new(running: false);
    private readonly DataFolderScope _folder = new();
    private readonly LocalStorage _storage;
    private readonly GameServer _server;

    public WorldStartEndToEndTests()
    {
        _storage = new LocalStorage(Path.Combine(_folder.Root, "local.db"));
        _server = GameServer.Start(_storage, new GameServerOptions { Step = TimeSpan.FromMilliseconds(20) });
        ModuleManager.Instance.ReleaseModule(ModuleDef.Name.VexaWorldModule, null);
        NetworkManager.Instance.LockMessage(false);
        MonoHelper.AddUpdateListener(NetworkManager.Instance.OnMyUpdate, E_ModuleType.Net);
        _bed.World.Init();
        VexaWorldSocketMsg.Init();
    }

    public void Dispose()
    {
        VexaWorldSocketMsg.Reset();
        NetworkManager.Instance.Close();
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        ModuleManager.Instance.ReleaseAll();
        _bed.World.Release();
        _bed.Dispose();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        _folder.Dispose();
    }

    [Fact]
    public void The_entry_sequence_starts_one_world_game_whose_step_moves_the_monsters_the_server_walks()
    {
        var account = _storage.Accounts.FindOrCreate(AccountStore.DeveloperLogin, "e2e", true);
        var role = _storage.Roles.Create(account.Id, 1, "Walker", 1, 301, "", "")!;
        var token = _storage.Tokens.IssueGameToken(account.Id, role.Pid, TimeSpan.FromMinutes(10));
        var host = _bed.Base.Host;

        NetworkManager.Instance.gameSocket.Start(_server.Address.ToString(), role.Pid, token, ProtocolType.Tcp);
        host.Until(() => World() is { IsEnterSpace: true, isMainUsrServerClientSuccess: true, isMapPreloadNoticeSuccess: true });
        Assert.Null(World()!.GetGame());

        GlobalEvent.OnSceneLoadedBinded.Invoke("Map_Town");
        GameMap.SetSceneState(null, true, true);
        ModuleManager.Instance.SendMessage(ModuleDef.Name.VexaWorldModule, "OnClientReady", null);
        host.Until(() => !_bed.World.IsLockGameMsgHandle && _bed.World.M_listEntityCtrl.Count >= 4);

        var game = World()!.GetGame()!;
        Assert.Equal(role.Pid, game.mainPlayerId);
        Assert.Equal(role.Pid, _bed.World.M_MainPlayerCtrlBase!.EntityData!.M_EntityID);
        var monster = _bed.World.M_listEntityCtrl.First(c => c.EntityData?.EntityType == E_EntityType.Monster);
        var start = monster.EntityData!.Pos;
        host.Until(() => monster.EntityData!.Pos != start);
        host.Advance(0.2f);

        Assert.InRange(game.FrameIndex, 5, 6);
        Assert.Same(game, World()!.GetGame());
    }

    private static WorldModule? World() => ModuleManager.Instance.GetModule(ModuleDef.Name.VexaWorldModule) as WorldModule;
}
