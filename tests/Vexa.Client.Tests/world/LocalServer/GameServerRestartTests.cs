/*
 * Takes one player into the world, stops the game server, starts it again and waits for the client
 * to come back by itself. Two tallies carry the test: verified counts changes to NormalConnect,
 * and entered gathers the enter-space notices. Both must stand at 1 before the stop and at 2 after
 * the restart. Before the restart just the socket's state is awaited; afterwards RunGameTimeUntil
 * steps the host so that delayed reconnect attempts fall due.
 */
using ProtoMsg;
using System.Diagnostics;
using System.Net.Sockets;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Net;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Client.World;
using Vexa.Engine;
using Vexa.LocalServer.Storage;
using WorldModule = VexaProject.Module.VexaWorldModule;

namespace Vexa.Client.Tests.World.LocalServer;

/// <summary>
/// A running world whose local game server goes away and comes back on the same port over the same store: the
/// world connection shows that it is connecting, reconnects with its token and is put back into the world.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class GameServerRestartTests : IDisposable
{
    private const int EnterSpaceCmd = 4822;
    /// <summary>
    /// Key under which the message handler is registered, so that Dispose can take it off the
    /// shared network manager again.
    /// </summary>
    private static readonly object Listener = new();
    private readonly LocalWorldBed _bed = new();

    public void Dispose()
    {
        NetworkManager.Instance.OffTargetMessage(Listener);
        _bed.Dispose();
    }

    [Fact]
    public void A_game_server_that_stops_mid_world_and_comes_back_puts_the_player_into_the_same_world_again()
    {
        var account = _bed.Storage.Accounts.FindOrCreate(AccountStore.DeveloperLogin, "restart", true);
        var role = _bed.Storage.Roles.Create(account.Id, 1, "Returner", 1, 301, "", "")!;
        // The token lasts ten minutes, well beyond the test, so the reconnect can present the same
        // one.
        var token = _bed.Storage.Tokens.IssueGameToken(account.Id, role.Pid, TimeSpan.FromMinutes(10));
        var host = _bed.Manager.Base.Host;
        var socket = NetworkManager.Instance.gameSocket;
        var verified = 0;
        // Kept in a variable because the same delegate has to be removed in the finally block;
        // other states add 0.
        Action<E_SocketState> countVerified = state => verified += state == E_SocketState.NormalConnect ? 1 : 0;
        socket.OnSocketStateChange += countVerified;
        var entered = new List<EnterSpaceNtf>();
        NetworkManager.Instance.OnMessageCmd(EnterSpaceCmd, data => entered.Add((EnterSpaceNtf)data.data!), Listener, false);
        try
        {
            socket.Start(_bed.Server!.Address.ToString(), role.Pid, token, ProtocolType.Tcp);
            // The server side of the entry has to be complete before the test announces the loaded
            // scene and the ready client in the steps below.
            host.Until(() => World() is { IsEnterSpace: true, isMainUsrServerClientSuccess: true, isMapPreloadNoticeSuccess: true });
            GlobalEvent.OnSceneLoadedBinded.Invoke("Map_Town");
            GameMap.SetSceneState(null, true, true);
            ModuleManager.Instance.SendMessage(ModuleDef.Name.VexaWorldModule, "OnClientReady", null);
            // Entry is over when game messages are no longer locked and the module has its game;
            // stopping the server earlier would test a half-finished entry.
            host.Until(() => !_bed.Manager.World.IsLockGameMsgHandle && World()!.GetGame() is not null);
            var world = World()!;
            Assert.Equal((1, 1), (verified, entered.Count));

            _bed.StopServer();
            // No game time passes here, so the first delayed attempt waits while the overlay state is checked.
            host.Until(() => socket.curSocketViewState == SocketViewState.Connecting);
            // The connecting view must go with a socket that is really down, not with one that is
            // still connected.
            Assert.False(socket.IsConnceted);

            _bed.StartServer();
            // Waiting for both tallies and the world flag makes sure the player is in the world
            // again, not merely connected.
            RunGameTimeUntil(host, () => verified == 2 && entered.Count == 2 && world.IsEnterSpace);

            // The module must be the same instance as before the stop: the world is entered again,
            // not rebuilt.
            Assert.Same(world, World());
            Assert.Equal(SocketViewState.None, socket.curSocketViewState);
            Assert.True(socket.IsConnceted);
            // At least one attempt shows that the client reconnected by itself; the upper bound is
            // its own limit.
            Assert.InRange(socket.TotalReconnectTimes, 1, SocketConstValue.MAX_RECONNECT_TIMES);
            Assert.Equal((role.Pid, role.Pid), (entered[0].EntityID, entered[1].EntityID));
            Assert.Equal(entered[0].MapID, entered[1].MapID);
        }
        finally
        {
            // The socket belongs to a singleton that other tests share, so the handler goes even
            // when an assertion fails.
            socket.OnSocketStateChange -= countVerified;
        }
    }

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

            // Game time moves a fixed 1/30 s a pass, while the timeout above is measured in real
            // time, by default 10 s.
            host.Step(1f / 30f);
            Thread.Sleep(5);
        }
    }

    private static WorldModule? World() => LocalWorldBed.World();
}
