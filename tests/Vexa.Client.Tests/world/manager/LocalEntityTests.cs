/*
 * Checks entities that exist only on the client, which the world keeps in two ways: summons under
 * numeric ids, optionally reached through a formatted key, and interactive entities under a string
 * key. Tests create them directly, through the script event or through the Local helper, then
 * remove them by key or release the whole game and check that both the entity and its key are
 * gone. The remaining tests cover distances from the main player, both for the interest limit and
 * for the nearest entity.
 */
using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Views;
using Vexa.Client.World;
using VexaProject.Module;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Manager;

/// <summary>Client-only entities: numbered summons, formatted keys, keyed interactive entities, the interest distance and the nearest one.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class LocalEntityTests : IDisposable
{
    private readonly ManagerBed _bed = new();

    public LocalEntityTests() =>
        _bed.PutTable("Interact", """[{"ID": 40001, "TriggerRange": 300, "AvatarID": 0, "ModelScaling": 100}]""");

    public void Dispose() => _bed.Dispose();

    private GameManager World => _bed.World;

    /// <summary>
    /// The arguments are positional, and the last one comes back as the summon's SummonHostID, so
    /// their order must not change.
    /// </summary>
    private static object?[] Summon(ulong host = 7) => [0, Vector3.Zero, null, true, host];

    [Fact]
    public void Local_ids_count_up_from_300000_for_every_kind_and_only_a_summon_is_made()
    {
        var first = World.CreateLocalEntity(E_LocalEntityType.Summon, Summon());
        var second = World.CreateLocalEntity(E_LocalEntityType.Summon, Summon());
        // No treasure box is made on this path, yet the call still uses up id 300002. A returned
        // id is therefore no proof that an entity exists.
        var skipped = World.CreateLocalEntity(E_LocalEntityType.TreasureBox, Summon());
        var third = World.CreateLocalEntity(E_LocalEntityType.Summon, Summon(9));

        Assert.Equal((300000ul, 300001ul, 300002ul, 300003ul), (first, second, skipped, third));
        Assert.Null(World.GetLocalEntity(skipped));
        Assert.Equal(9ul, Assert.IsType<LocalSummonEntity>(World.GetLocalEntity(third)).SummonHostID);
    }

    [Fact]
    public void Formatted_keys_map_summons_and_a_key_recorded_with_id_zero_removes_only_itself()
    {
        var id = World.CreateLocalEntity(E_LocalEntityType.Summon, Summon());
        var key = World.FormateLocalEntityKey(42, 3);
        // Asked before the key is recorded: an unknown key answers 0, the same value that is
        // stored under "zero" below.
        var before = World.GetFormateKey2EntityID(key);
        World.RecordFormateKey2EntityID(key, id);
        World.RecordFormateKey2EntityID("zero", 0);
        // Fetched now because removing the key also releases the summon, after which the id leads
        // to null.
        var summon = World.GetLocalEntity(id)!;

        World.RemoveFormateKey2Entity("zero");
        // Removes the entry and releases the entity behind it. For the key recorded with id 0
        // there is no entity, so only the entry goes and the summon is untouched.
        World.RemoveFormateKey2Entity(key);

        Assert.Equal(("42_3", 0ul), (key, before));
        Assert.True(summon.IsReleased);
        Assert.Null(World.GetLocalEntity(id));
        Assert.Empty(World.m_key2EntityIDDic);
    }

    [Fact]
    public void Releasing_a_game_forgets_the_summons_and_their_keys_so_a_new_game_never_reaches_a_reused_object()
    {
        var id = World.CreateLocalEntity(E_LocalEntityType.Summon, Summon());
        World.RecordFormateKey2EntityID("42_3", id);
        var summon = World.GetLocalEntity(id)!;

        World.ReleaseGame();
        // The lookups are made in the new game, so an id or key that survived the release would be
        // found here.
        World.CreateGame(new GameParam());

        Assert.True(summon.IsReleased);
        Assert.Null(World.GetLocalEntity(id));
        Assert.Equal(0ul, World.GetFormateKey2EntityID("42_3"));
    }

    [Theory]
    [InlineData(1, typeof(TreasureBoxEntity))]
    [InlineData(2, typeof(GatewayEntity))]
    [InlineData(3, null)]
    [InlineData(4, null)]
    public void The_scripts_event_drops_a_treasure_box_or_a_gateway_and_nothing_else(int kind, Type? made)
    {
        // The event is static and would keep calling this world after the test, so the listener is
        // removed in the finally block even when the call throws.
        GlobalEvent.onCreateLocalEntity.AddListener(World.OnCreateLocalEntity);
        try
        {
            GlobalEvent.onCreateLocalEntity.Invoke(kind, 40001, "SecretArea", new Vector3(1, 0, 2), new LocalDropList(), true, -1f);
        }
        finally
        {
            GlobalEvent.onCreateLocalEntity.RemoveListener(World.OnCreateLocalEntity);
        }

        // SingleOrDefault throws on more than one element, so this also checks that the event made
        // at most one entity.
        Assert.Equal(made, World.M_LocalEntitys.SingleOrDefault()?.GetType());
        if (made is null)
        {
            return;
        }

        var entity = (InteractiveShowEntity)World.M_LocalEntitys[0];
        Assert.Matches("^[A-Z0-9]{16}$", entity.EntityKey);
        Assert.Same(entity, World.GetLocakEntity(entity.EntityKey));
        // The table's TriggerRange of 300 becomes a Range of 3, a factor of one hundredth.
        Assert.Equal((3f, true), (entity.Range, entity.IsAllOpen));
    }

    [Fact]
    public void A_second_entity_under_a_key_is_refused_and_removing_a_key_releases_its_entity_once()
    {
        var first = EntityFactory.InstanceEntity<GatewayEntity>();
        var second = EntityFactory.InstanceEntity<GatewayEntity>();
        first.EntityKey = "KEY";
        World.AddLocalEntity("KEY", first);

        // The key is taken, so the first entity stays and a warning is logged. The refused entity
        // is not released, so it remains the caller's to deal with.
        World.AddLocalEntity("KEY", second);
        World.RemoveLocalEntity("KEY");
        // By now the key is unknown, and removing it again has to pass quietly.
        World.RemoveLocalEntity("KEY");

        Assert.Empty(World.M_LocalEntitys);
        Assert.True(first.IsReleased);
        Assert.False(second.IsReleased);
        Assert.Contains(_bed.Warnings, line => line.Contains("本地实体 key已有 key=KEY err!!!", StringComparison.Ordinal));
    }

    /// <summary>
    /// A grid size of 3000 gives a limit of 30, and without scene data the limit is 15. A distance
    /// equal to the limit does not exceed it, while 0.01 more does.
    /// </summary>
    [Theory]
    [InlineData(null, 15f, false)]
    [InlineData(null, 15.01f, true)]
    [InlineData(3000, 30f, false)]
    [InlineData(3000, 30.01f, true)]
    public void The_interest_distance_is_the_scene_datas_grid_size_else_15(int? gridSize, float distance, bool exceeds)
    {
        if (gridSize is { } size)
        {
            ManagerBed.Scene($$"""{ "GridSize": {{size}} }""");
        }

        _bed.MainPlayer(1, Vector3.Zero);

        Assert.Equal(exceeds, World.IsExceedMapGridSize(distance, 0, 0));
    }

    [Fact]
    public void Without_a_main_player_nothing_exceeds_the_interest_distance() => Assert.False(World.IsExceedMapGridSize(1000, 0, 0));

    /// <summary>
    /// A and B are both 5 away, and A wins because it was added first. C at 1 is outside its
    /// trigger and D at 2 is hidden, so neither counts although both are nearer.
    /// </summary>
    [Fact]
    public void The_nearest_local_entity_is_the_first_of_equals_inside_its_trigger_and_never_one_10000_away()
    {
        _bed.MainPlayer(1, Vector3.Zero);
        var first = Local("A", new Vector3(5, 0, 0), inside: true);
        Local("B", new Vector3(0, 0, 5), inside: true);
        Local("C", new Vector3(1, 0, 0), inside: false);
        Local("D", new Vector3(2, 0, 0), inside: true).IsHide = true;
        var far = Local("E", new Vector3(10000, 0, 0), inside: true);

        var nearest = World.GetCloestLocalEntity();
        World.RemoveLocalEntity("A");
        World.RemoveLocalEntity("B");

        Assert.Same(first, nearest);
        // Only C, D and E remain. E is inside its trigger, but at 10000 it is too far to be
        // chosen, and being passed over does not release it.
        Assert.Null(World.GetCloestLocalEntity());
        Assert.False(far.IsReleased);
    }

    private EntityLocalDynamic Local(string key, Vector3 position, bool inside)
    {
        var entity = EntityFactory.InstanceEntity<GatewayEntity>();
        entity.EntityKey = key;
        entity.SetPosition(position);
        entity.IsEntryTrigger = inside;
        // Registered last, once key, position and trigger state are set, so the world receives a
        // finished entity.
        World.AddLocalEntity(key, entity);
        return entity;
    }
}
