/*
 * Checks how the world picks entities by configuration, faction, team or distance, and how events
 * of the local test server are passed on. The constructor fills the Monster, Npc and Interact
 * tables before anything is spawned and puts main player 1 at the origin, so an entity's x
 * coordinate is also its distance from the player. Each test spawns what it needs through the bed,
 * asks the world, and often changes the scene and asks again to show that the answer follows it.
 * The bed is disposed after each test.
 */
using System.Numerics;
using ProtoMsg;
using Vexa.Client.Config;
using EditorModeTest;
using Vexa.Client.DevTools;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.World;
using VexaProject.Module;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Manager;

/// <summary>Lookups by configuration, relations, the nearest interactive target and boss, and the local test server's events.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class EntityLookupTests : IDisposable
{
    private readonly ManagerBed _bed = new();

    public EntityLookupTests()
    {
        // The two rows differ only in MonType, so whether a monster counts as a boss in these
        // tests depends on using 300 or 301.
        _bed.PutTable("Monster", """[{"ID": 300, "MonType": 3}, {"ID": 301, "MonType": 2}]""");
        // Both rows have the same range and dialogue, so IsInteractive alone decides which npc
        // qualifies.
        _bed.PutTable("Npc", """[{"ID": 20001, "TriggerRange": 500, "IsInteractive": true, "Dialog": [1]}, {"ID": 20002, "TriggerRange": 500, "IsInteractive": false, "Dialog": [1]}]""");
        _bed.PutTable("Interact", """[{"ID": 40001, "TriggerRange": 200}]""");
        _bed.MainPlayer(1, Vector3.Zero);
    }

    public void Dispose() => _bed.Dispose();

    private GameManager World => _bed.World;

    private InterActionModule Interaction => (InterActionModule)ModuleManager.Instance.GetModule(ModuleDef.Name.InterActionModule)!;

    private EntityCtrlBase Monster(ulong id, uint config, float x) => _bed.Spawn(id, "Monster", ("Index", config), ("Position", new Vector3(x, 0, 0)))!;

    /// <summary>
    /// Distances are 30 and 20 for the living bosses, 5 for a monster of config 301 and 1 for a
    /// dead boss. The last two are nearer but do not count, so 11 wins although 10 was spawned
    /// first.
    /// </summary>
    [Fact]
    public void The_nearest_living_boss_wins_whatever_the_order_and_one_10000_away_is_never_taken()
    {
        Monster(10, 300, 30);
        Monster(11, 300, 20);
        Monster(12, 301, 5);
        var dead = Monster(13, 300, 1);
        dead.EntityData!.HandleOnStateChange(E_BattleStateType.BattleState_Dead);

        // Only the id is kept, because the controller it comes from is released on the next line.
        var nearest = World.GetCloestBoss()?.EntityId;
        World.ReleaseEntity(11, false);
        World.ReleaseEntity(10, false);
        // Once 10 and 11 are gone this is the only living boss left. Distance 10000 is outside the
        // search limit, so the answer is null and not 14.
        Monster(14, 300, 10000);

        Assert.Equal(11ul, nearest);
        Assert.Null(World.GetCloestBoss());
    }

    [Fact]
    public void An_interactive_npc_in_range_beats_a_farther_object_and_a_nearer_object_wins_without_taking_the_npcs_check()
    {
        _bed.Base.AddTemplate(GameNPCEntityBase.ViewTemplate);
        var npc = _bed.Spawn(20, "Npc", ("Index", 20001u), ("Position", new Vector3(2, 0, 0)))!;
        // Nearest of all at 0.5, but its row is not interactive, so it must show up neither as the
        // answer nor in the full list.
        _bed.Spawn(21, "Npc", ("Index", 20002u), ("Position", new Vector3(0.5f, 0, 0)));
        var obj = _bed.Spawn(30, "Interact", ("Index", 40001u), ("Position", new Vector3(3, 0, 0)))!;
        _bed.CompleteLoads();
        // Reports object 30 to the interaction module as in range. The object stands at 3, farther
        // than the npc at 2, so the first answer is still the npc.
        Interaction.OnEnterRange(30);

        var first = World.GetCloestInteractive();
        // At distance 1 the object now beats the npc at 2. The npc still qualifies, so CurCheckNPC
        // keeps pointing at it even though the object is answered.
        obj.M_Curr!.MoveByServerNew(new Vector3(1, 0, 0), true, true);
        var second = World.GetCloestInteractive();

        Assert.Equal((20ul, 30ul), (first, second));
        Assert.Same(npc.M_Curr, BattleManager.Instance.CurCheckNPC);
        Assert.Equal([20ul, 30ul], World.GetAllInteractiveList());
    }

    [Fact]
    public void With_no_qualifying_npc_the_check_is_cleared_even_when_an_object_is_answered()
    {
        var npc = _bed.Spawn(20, "Npc", ("Index", 20001u), ("Position", new Vector3(2, 0, 0)))!;
        // The result is dropped on purpose: the call sets the npc as the current check, so the
        // null at the end proves a clearing and not just an untouched field.
        World.GetCloestInteractive();
        npc.M_Curr!.MoveByServerNew(new Vector3(50, 0, 0), true, true);
        _bed.Spawn(30, "Interact", ("Index", 40001u), ("Position", new Vector3(3, 0, 0)));
        Interaction.OnEnterRange(30);

        Assert.Equal(30ul, World.GetCloestInteractive());
        Assert.Null(BattleManager.Instance.CurCheckNPC);
    }

    [Fact]
    public void Lookups_by_configuration_answer_the_first_match_and_zero_or_null_for_none()
    {
        _bed.Spawn(20, "Npc", ("Index", 20001u));
        // Shares config 20001 with entity 20, so the lookup has to choose, and the one spawned
        // first is expected.
        _bed.Spawn(21, "Npc", ("Index", 20001u));
        _bed.Spawn(30, "Interact", ("Index", 40001u));

        Assert.Equal(20ul, World.GetNPCEntityIDByConfig(20001));
        Assert.Equal(0ul, World.GetNPCEntityIDByConfig(20009));
        Assert.Equal(30ul, World.GetObjectEntityIDByConfig(40001));
        Assert.Same(World.GetEntityCtr(20), World.GetNPCCtrlGroupByConfig(20001));
        // Entity 99 does not exist. Its configuration id and its type both come back as 0 instead
        // of raising an error.
        Assert.Equal((40001L, 20001L, 0L), (World.GetEntityCfgID(30), World.GetEntityCfgID(20), World.GetEntityCfgID(99)));
        Assert.Equal((32, 4, 0), (World.GetEntityType(30), World.GetEntityType(20), World.GetEntityType(99)));
    }

    [Fact]
    public void Hostile_entities_are_those_of_the_players_neutral_and_opposing_factions()
    {
        var player = World.M_MainPlayerCtrlBase!;
        // Sets the relations on the player's unit: faction 2 is neutral and 3 opposing. Faction 1
        // is in neither list, so monster 11 is left out.
        player.M_Curr!.NeutralFaction = [2];
        player.M_Curr.OpposingFaction = [3];
        var neutral = _bed.Spawn(10, "Monster", ("Faction", 2u))!;
        _bed.Spawn(11, "Monster", ("Faction", 1u));
        var enemy = _bed.Spawn(12, "Monster", ("Faction", 3u))!;
        var found = new List<EntityCtrlBase>();

        // Fills the list the caller passes in. The expected order is the order of spawning, not
        // neutral before opposing.
        World.GetOterFactionEntitys(player, found);

        Assert.Equal([neutral, enemy], found);
    }

    [Fact]
    public void A_player_is_in_the_team_when_the_script_team_module_names_them()
    {
        var team = new TeamInfo();
        team.UserInfos.Add(new TeamUserInfo { Eid = 77 });
        using var host = TeamScriptHost.WithTeam(team);

        Assert.Equal((true, false), (World.IsPlayerInTeam(77), World.IsPlayerInTeam(78)));
    }

    [Theory]
    [InlineData(LocalServerEventRsp.SwitchMonster)]
    [InlineData((LocalServerEventRsp)9)]
    public void Events_of_the_local_test_server_that_name_no_message_do_nothing(LocalServerEventRsp kind)
    {
        // The payload is a valid enter message that would create entity 5 under the AOIMsg kind,
        // so the missing entity can only be due to the event kind.
        World.OnLocalServerEvent(kind, ManagerBed.Enter(ManagerBed.Entity(5, "Monster")));

        Assert.Null(World.GetEntityCtr(5));
    }

    [Fact]
    public void The_local_test_servers_messages_take_the_servers_roads()
    {
        var log = new List<string>();
        // Monsters are built as recording controllers until the override is disposed at the end of
        // the test. Each call they receive adds a line to the log.
        using var _ = new FactoryOverride(() => new RecordingCtrl(log), E_EntityType.Monster);
        // Has to come first, since the events after it are keyed by entity id 5 and need its
        // controller to exist.
        World.OnLocalServerEvent(LocalServerEventRsp.AOIMsg, ManagerBed.Enter(ManagerBed.Entity(5, "Monster")));
        World.OnLocalServerEvent(LocalServerEventRsp.BulletCreateRet, new KeyValuePair<ulong, object?>(5, new BulletCreateRet()));
        World.OnLocalServerEvent(LocalServerEventRsp.RunStageRet, new KeyValuePair<ulong, object?>(5, new RunStageRet()));
        CusBlackBoardData? board = null;
        World.GetEntityCtr(5)!.ActionOnUpdateCusBlackBoard = value => board = value;
        var sent = new CusBlackBoardData { RuntimeID = 3 };
        // Ends in the callback set on the controller and not in the rpc log, which is why the log
        // stays at three entries. The very object that was sent arrives.
        World.OnLocalServerEvent(LocalServerEventRsp.UpdateCusBlackBoard, new KeyValuePair<ulong, object?>(5, sent));

        Assert.Equal(["create 5", "rpc 5 BulletCreateRet", "rpc 5 RunStageRet"], log);
        Assert.Same(sent, board);
    }
}
