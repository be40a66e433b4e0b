/*
 * Takes a role from connecting to a running world and checks that one game is made and that its
 * monsters move. The bed supplies the server, the network hook and the managers; the test itself
 * plays the map's part by reporting scene binding, scene state and client readiness, in that
 * order, after the entry flags are set.
 */
using System.Net.Sockets;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Net;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Client.World;
using Vexa.LocalServer.Storage;
using WorldModule = VexaProject.Module.VexaWorldModule;

namespace Vexa.Client.Tests.World.LocalServer;

/// <summary>
/// From a connected local game server to a running world, in one process: the world connection, the world module,
/// the world game and the world manager, with the map's scene binding and readiness reported as the map reports them.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class WorldStartEndToEndTests : IDisposable
{
    private readonly LocalWorldBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void The_entry_sequence_starts_one_world_game_whose_step_moves_the_monsters_the_server_walks()
    {
        var account = _bed.Storage.Accounts.FindOrCreate(AccountStore.DeveloperLogin, "e2e", true);
        var role = _bed.Storage.Roles.Create(account.Id, 1, "Walker", 1, 301, "", "")!;
        var token = _bed.Storage.Tokens.IssueGameToken(account.Id, role.Pid, TimeSpan.FromMinutes(10));
        var host = _bed.Manager.Base.Host;

        NetworkManager.Instance.gameSocket.Start(_bed.Server!.Address.ToString(), role.Pid, token, ProtocolType.Tcp);
        // World() is null until the module exists; the pattern then simply doesn't match and the
        // wait goes on.
        host.Until(() => World() is { IsEnterSpace: true, isMainUsrServerClientSuccess: true, isMapPreloadNoticeSuccess: true });
        // Entering the space alone makes no game; it is there only after the readiness reported
        // below.
        Assert.Null(World()!.GetGame());

        GlobalEvent.OnSceneLoadedBinded.Invoke("Map_Town");
        GameMap.SetSceneState(null, true, true);
        ModuleManager.Instance.SendMessage(ModuleDef.Name.VexaWorldModule, "OnClientReady", null);
        // At least four controllers, so the player and monsters can arrive in any order or number
        // beyond that.
        host.Until(() => !_bed.Manager.World.IsLockGameMsgHandle && _bed.Manager.World.M_listEntityCtrl.Count >= 4);

        var game = World()!.GetGame()!;
        Assert.Equal(role.Pid, game.mainPlayerId);
        Assert.Equal(role.Pid, _bed.Manager.World.M_MainPlayerCtrlBase!.EntityData!.M_EntityID);
        var monster = _bed.Manager.World.M_listEntityCtrl.First(c => c.EntityData?.EntityType == E_EntityType.Monster);
        var start = monster.EntityData!.Pos;
        // Nothing in the test moves the monster, so a changed position comes from the running
        // world.
        host.Until(() => monster.EntityData!.Pos != start);
        host.Advance(0.2f);

        Assert.InRange(game.FrameIndex, 5, 6);
        // The same instance after all the stepping: the game was not replaced on the way.
        Assert.Same(game, World()!.GetGame());
    }

    private static WorldModule? World() => LocalWorldBed.World();
}
