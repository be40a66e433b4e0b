using ProtoMsg;
using System.Diagnostics;
using System.Net.Sockets;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Net;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.World;
using Vexa.Engine;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Storage;
using WorldModule = VexaProject.Module.VexaWorldModule;

namespace Vexa.Client.Tests.World.LocalServer;

/// <summary>
/// A running world whose local game server goes away and comes back on the same port over the same store: the
/// world connection shows that it is connecting, reconnects with its token and is put back into the world.
/// </summary>
public sealed class GameServerRestartTests : IDisposable
{
    private const int EnterSpaceCmd = 4822;
    private static readonly object Listener = new();
    private readonly ManagerBed _bed = new(running: false);
    private readonly DataFolderScope _folder = new();
    private readonly LocalStorage _storage;
    private GameServer? _server;

    public GameServerRestartTests()
    {
        _storage = new LocalStorage(Path.Combine(_folder.Root, "local.db"));
        _server = StartServer(0);
        ModuleManager.Instance.ReleaseModule(ModuleDef.Name.VexaWorldModule, null);
        NetworkManager.Instance.LockMessage(false);
        MonoHelper.AddUpdateListener(NetworkManager.Instance.OnMyUpdate, E_ModuleType.Net);
        _bed.World.Init();
        VexaWorldSocketMsg.Init();
    }

    public void Dispose()
    {
        NetworkManager.Instance.OffTargetMessage(Listener);
        VexaWorldSocketMsg.Reset();
        NetworkManager.Instance.Close();
        MonoHelper.RemoveUpdateListener(NetworkManager.Instance.OnMyUpdate, E_ModuleType.Net);
        if (_server is { } server)
        {
            OffLoop.Dispose(server);
        }

        ModuleManager.Instance.ReleaseAll();
        _bed.World.Release();
        _bed.Dispose();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        _folder.Dispose();
    }

    [Fact]
    public void A_game_server_that_stops_mid_world_and_comes_back_puts_the_player_into_the_same_world_again()
    {
        var account = _storage.Accounts.FindOrCreate(AccountStore.DeveloperLogin, "restart", true);
        var role = _storage.Roles.Create(account.Id, 1, "Returner", 1, 301, "", "")!;
        var token = _storage.Tokens.IssueGameToken(account.Id, role.Pid, TimeSpan.FromMinutes(10));
        var host = _bed.Base.Host;
        var socket = NetworkManager.Instance.gameSocket;
        var verified = 0;
        Action<E_SocketState> countVerified = state => verified += state == E_SocketState.NormalConnect ? 1 : 0;
        socket.OnSocketStateChange += countVerified;
        var entered = new List<EnterSpaceNtf>();
        NetworkManager.Instance.OnMessageCmd(EnterSpaceCmd, data => entered.Add((EnterSpaceNtf)data.Copy().data!), Listener, false);
        try
        {
            int port = _server!.Address.Port;
            socket.Start(_server.Address.ToString(), role.Pid, token, ProtocolType.Tcp);
            host.Until(() => World() is { IsEnterSpace: true, isMainUsrServerClientSuccess: true, isMapPreloadNoticeSuccess: true });
            GlobalEvent.OnSceneLoadedBinded.Invoke("Map_Town");
            GameMap.SetSceneState(null, true, true);
            ModuleManager.Instance.SendMessage(ModuleDef.Name.VexaWorldModule, "OnClientReady", null);
            host.Until(() => !_bed.World.IsLockGameMsgHandle && World()!.GetGame() is not null);
            var world = World()!;
            Assert.Equal((1, 1), (verified, entered.Count));

            OffLoop.Dispose(_server);
            _server = null;
            // No game time passes here, so the first delayed attempt waits while the overlay state is checked.
            host.Until(() => socket.curSocketViewState == SocketViewState.Connecting);
            Assert.False(socket.IsConnceted);

            _server = StartServer(port);
            RunGameTimeUntil(host, () => verified == 2 && entered.Count == 2 && world.IsEnterSpace);

            Assert.Same(world, World());
            Assert.Equal(SocketViewState.None, socket.curSocketViewState);
            Assert.True(socket.IsConnceted);
            Assert.InRange(socket.TotalReconnectTimes, 1, SocketConstValue.MAX_RECONNECT_TIMES);
            Assert.Equal((role.Pid, role.Pid), (entered[0].EntityID, entered[1].EntityID));
            Assert.Equal(entered[0].MapID, entered[1].MapID);
        }
        finally
        {
            socket.OnSocketStateChange -= countVerified;
        }
    }

    private GameServer StartServer(int port) =>
        GameServer.Start(_storage, new GameServerOptions { Port = port, Step = TimeSpan.FromMilliseconds(20) });

    /// <summary>Frames of game time, so the connection's delayed reconnect attempts come due, until the condition holds.</summary>
    private static void RunGameTimeUntil(HeadlessHost host, Func<bool> condition, int timeoutMs = 10_000)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.ElapsedMilliseconds > timeoutMs)
            {
                throw new TimeoutException($"The condition did not hold within {timeoutMs} ms.");
            }

            host.Step(1f / 30f);
            Thread.Sleep(5);
        }
    }

    private static WorldModule? World() => ModuleManager.Instance.GetModule(ModuleDef.Name.VexaWorldModule) as WorldModule;
}
