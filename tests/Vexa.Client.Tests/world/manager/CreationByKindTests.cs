/*
 * Sends create and destroy commands to the world manager and checks which controller each kind
 * gets, that an id is filed once, and when it is released. Entities come either from ManagerBed,
 * which spawns them from property lists, or from commands built here with their own data. The
 * recorded changes of the monster list and the arena show what listeners are told along the way. A
 * map change is tested with recording controllers, which reveal the order of release.
 */
using System.Numerics;
using ProtoMsg;
using Vexa.Client.Maps;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Manager;

/// <summary>Controllers made by entity kind, filed once per id, released by id, and the sweep of a map change.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class CreationByKindTests : IDisposable
{
    private readonly ManagerBed _bed = new();
    private readonly List<string> _log = [];

    public void Dispose() => _bed.Dispose();

    private GameManager World => _bed.World;

    /// <summary>
    /// Several kinds share a controller: bosses and robots use the monster's, bullets and client
    /// summons the summon's. RoomSpace has none, so the factory must return null rather than throw.
    /// </summary>
    [Theory]
    [InlineData(E_EntityType.RoomSpace, null)]
    [InlineData(E_EntityType.Player, "PlayerCtrlGroup")]
    [InlineData(E_EntityType.Npc, "GameNPCCtrlGroup")]
    [InlineData(E_EntityType.Monster, "MonsterCtrlGroup")]
    [InlineData(E_EntityType.BulletEntity, "SummonCtrlGroup")]
    [InlineData(E_EntityType.Interact, "ObjectCtrlGroup")]
    [InlineData(E_EntityType.Summon, "SummonCtrlGroup")]
    [InlineData(E_EntityType.Partner, "PartnerCtrlGroup")]
    [InlineData(E_EntityType.GVEBoss, "MonsterCtrlGroup")]
    [InlineData(E_EntityType.Robot, "MonsterCtrlGroup")]
    [InlineData(E_EntityType.ClientSummon, "SummonCtrlGroup")]
    public void Each_kind_gets_the_controller_of_its_table_row(E_EntityType kind, string? controller)
    {
        var made = EntityCtrlFactories.Create(kind);

        Assert.Equal(controller, made?.GetType().Name);
    }

    /// <summary>
    /// The refused command must leave no trace: neither its controller nor its data may replace
    /// what is filed under id 7.
    /// </summary>
    [Fact]
    public void A_second_create_command_for_an_id_is_refused_and_makes_no_second_controller()
    {
        var first = _bed.Spawn(7, "Monster");
        var data = new VitalSignData();
        data.Create(7, E_EntityType.Monster, true);

        World.EntityDataCommand(World.gameCommand.Init(E_Command.Create, 7, data));

        Assert.Single(World.M_listEntityCtrl);
        Assert.Same(first, World.GetEntityCtr(7));
        Assert.NotSame(data, World.m_mapEntityData[7]);
        Assert.Contains(_bed.Warnings, line => line.Contains("AddEntityCtr add err EnityId=7", StringComparison.Ordinal));
    }

    /// <summary>
    /// A server destroy does not remove a dead monster; the later request without the server flag
    /// does. Listeners hear a single removal, so the first attempt must not announce one.
    /// </summary>
    [Fact]
    public void A_dead_monster_destroyed_by_the_server_stays_until_its_own_display_asks_again()
    {
        var changes = new List<string>();
        World.OnMonsterDataChange = (id, added) => changes.Add(id + (added ? "+" : "-"));
        _bed.Spawn(7, "Monster");
        World.GetEntityCtr(7)!.EntityData!.HandleOnStateChange(E_BattleStateType.BattleState_Dead);

        Destroy(7, server: true);
        var stayed = World.GetEntityCtr(7);
        Destroy(7, server: false);

        Assert.NotNull(stayed);
        Assert.Null(World.GetEntityCtr(7));
        Assert.Equal(["7+", "7-"], changes);
        Assert.Empty(World.MonsterList);
    }

    /// <summary>
    /// The command carries the kind directly instead of going through a property list, so bosses
    /// and robots are tested under their own kinds and must still be taken off the monster list.
    /// </summary>
    [Theory]
    [InlineData(E_EntityType.Monster)]
    [InlineData(E_EntityType.GVEBoss)]
    [InlineData(E_EntityType.Robot)]
    public void A_monster_kind_destroyed_by_the_server_leaves_the_monster_list_and_the_mini_map_hears_of_it(E_EntityType kind)
    {
        var changes = new List<string>();
        World.OnMonsterDataChange = (id, added) => changes.Add(id + (added ? "+" : "-"));
        var data = new VitalSignData();
        data.Create(7, kind, true);
        World.EntityDataCommand(World.gameCommand.Init(E_Command.Create, 7, data));

        Destroy(7, server: true);

        Assert.Null(World.GetEntityCtr(7));
        Assert.Equal(["7+", "7-"], changes);
        Assert.Empty(World.MonsterList);
    }

    /// <summary>
    /// The reference is taken before the destroy. Releasing the controller must not reset the id or
    /// clear the attributes, since other holders may still read them.
    /// </summary>
    [Fact]
    public void A_monster_the_server_destroys_leaves_its_data_whole_for_whoever_still_holds_it()
    {
        _bed.Spawn(7, "Monster");
        var data = World.GetEntityCtr(7)!.EntityData!;

        Destroy(7, server: true);

        Assert.Null(World.GetEntityCtr(7));
        Assert.Equal(7ul, data.M_EntityID);
        Assert.NotNull(data.Attrs);
    }

    /// <summary>
    /// The counterpart of the dead monster that stays. A spawned robot has the kind Monster plus a
    /// flag, so the rule that keeps dead monsters cannot go by the kind alone.
    /// </summary>
    [Theory]
    [InlineData("Player")]
    [InlineData("Robot")]
    public void A_dead_player_or_robot_destroyed_by_the_server_goes_at_once(string type)
    {
        _bed.Spawn(7, type);
        World.GetEntityCtr(7)!.EntityData!.HandleOnStateChange(E_BattleStateType.BattleState_Dead);

        Destroy(7, server: true);

        Assert.Null(World.GetEntityCtr(7));
        Assert.False(World.m_mapEntityData.ContainsKey(7));
    }

    [Fact]
    public void A_map_change_releases_every_entity_but_the_main_player_from_the_last_to_the_first()
    {
        using var _ = new FactoryOverride(() => new RecordingCtrl(_log, EntityFactory.InstanceEntity<TestUnit>()), E_EntityType.Monster, E_EntityType.Npc);
        _bed.MainPlayer(1, Vector3.Zero);
        Spawn(2, E_EntityType.Monster);
        Spawn(3, E_EntityType.Npc);
        // Only the releases are of interest, so the create entries are dropped first.
        _log.Clear();

        World.ReleaseOtherEntity();

        // Entity 3 was added after 2 and goes first. Releasing from the end lets entries be
        // removed without shifting those still to be visited.
        Assert.Equal(["release 3", "release 2"], _log);
        Assert.Equal([1ul], World.m_mapEntityCtrlCopy.Keys);
        Assert.Empty(World.MonsterList);
    }

    [Fact]
    public void On_an_arena_map_robots_come_and_go_with_their_position_and_players_leave_at_the_origin()
    {
        // Both table rows must be in place before CreateMap, which is given only the map's id and
        // space type.
        _bed.PutTable("MapBase", """[{"ID": 1, "MapName": "Arena"}]""");
        _bed.PutTable("SceneMap", """[{"ID": 12001, "BaseID": 1, "SceneType": 12, "OpenRoleLv": 1, "OpenComTask": 0}]""");
        var param = new GameParam { mapData = new MapData { MapID = 12001, SpaceType = SpaceType.SpaceArena } };
        World.CreateMap(param);
        var arena = new List<string>();
        World.OnSpaceArenaDataChange = (id, added, position) => arena.Add($"{id}{(added ? "+" : "-")}{position}");
        var at = new Vector3(5, 0, 6);

        _bed.Spawn(7, "Robot", ("Position", at));
        _bed.Spawn(8, "Player", ("Position", at));
        Destroy(7, server: true);
        Destroy(8, server: true);

        // Both units stood at the same place, so the difference on leaving is by kind: the robot
        // reports where it was, the player reports the origin.
        Assert.Equal([$"7+{at}", $"8+{at}", $"7-{at}", $"8-{Vector3.Zero}"], arena);
    }

    private void Destroy(ulong id, bool server)
    {
        var command = World.gameAoiCommand.Init(E_Command.Destroy, id, null);
        // Written on each call, for false as well, so that no value from an earlier use of the
        // command can remain.
        command.isServerAOI = server;
        World.EntityDataCommand(command);
    }

    /// <summary>
    /// Works only while the factory override is active, because the cast expects the TestUnit that
    /// the recording controller was given. The unit gets its id and data by hand after the command
    /// has filed the controller.
    /// </summary>
    private void Spawn(ulong id, E_EntityType kind)
    {
        var data = new VitalSignData();
        data.Create(id, kind, true);
        World.EntityDataCommand(World.gameCommand.Init(E_Command.Create, id, data));
        var unit = (TestUnit)World.GetEntityCtr(id)!.M_Curr!;
        unit.Init(id, kind);
        unit.SetData(data);
    }
}
