/*
 * Follows treasure boxes and gateways from the creation event to their removal, in a world whose
 * player starts far away. Drop raises the event and steps the trigger module so that the new
 * circle is registered; Run then advances world steps and delayed calls together. Tests tap
 * entities through the click event or move the player, and read the results from the trigger
 * state, the world's entity list, the recorded clicks and the recorded module messages. The
 * world's creation handler and the click recorder are connected to global events in the
 * constructor and must be taken off again in Dispose.
 */
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Modules;

/// <summary>Treasure boxes and gateways that the scripts drop into the world: their triggers, taps, opening, loot and removal.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class TreasureBoxEntityTests : IDisposable
{
    private const int Chest = 40001;
    private const int AutoChest = 40009;
    private static readonly Vector3 Dropped = new(1, 0, 2);

    private readonly ManagerBed _bed = new();
    private readonly List<(int Kind, long Id, string TriggerKey, string EntityKey)> _clicks = [];
    private readonly Action<int, long, string, string> _onClick;
    /// <summary>
    /// Counts fixed steps across Run calls, so that a later Run continues the sequence instead of
    /// starting it again.
    /// </summary>
    private int _step;

    public TreasureBoxEntityTests()
    {
        _bed.Base.PutSampleTables();
        // The two rows differ only in IsAutoInter. TriggerRange is in hundredths of a metre: 250
        // becomes a Range of 2.5.
        _bed.PutTable("Interact", $$"""
            [
              {"ID": {{Chest}}, "AvatarID": 4001, "TriggerRange": 250, "ModelScaling": 100, "DefaultIdle": "", "IsAutoInter": 0},
              {"ID": {{AutoChest}}, "AvatarID": 4001, "TriggerRange": 250, "ModelScaling": 100, "DefaultIdle": "", "IsAutoInter": 1}
            ]
            """);
        // Without this listener the event raised by Drop would not reach this world, and there
        // would be no entity to return.
        GlobalEvent.onCreateLocalEntity.AddListener(World.OnCreateLocalEntity);
        _onClick = (kind, id, triggerKey, entityKey) => _clicks.Add((kind, id, triggerKey, entityKey));
        GlobalEvent.onClickLocalEntity.AddListener(_onClick);
        World.CreateMap(new GameParam { mapData = new MapData { MapID = 10001, SpaceId = 10001007, ServerID = 3 } });
        // Far outside the circles around the drop point, so no entity is entered until a test
        // moves the player.
        _bed.MainPlayer(1, new Vector3(50, 0, 50));
    }

    public void Dispose()
    {
        GlobalEvent.onClickLocalEntity.RemoveListener(_onClick);
        GlobalEvent.onCreateLocalEntity.RemoveListener(World.OnCreateLocalEntity);
        // Local entities are released while the bed that owns the world still exists.
        World.ReleaseAllLocalEntity();
        _bed.Dispose();
    }

    private GameManager World => _bed.World;

    private TriggerModule Triggers => (TriggerModule)ModuleManager.Instance.GetModule(ModuleDef.Name.TriggerModule)!;

    private List<string> Heard => _bed.ModuleMessages;

    /// <summary>
    /// Derives a distinct amount and unique id from the item number: 7001 gives 7001 % 10 + 1 = 2
    /// and 700100, 7002 gives 3 and 700200. The loot assertions rely on these values.
    /// </summary>
    private static LocalDropList Drops(params int[] items)
    {
        var list = new LocalDropList();
        foreach (var item in items)
        {
            list.AddData(item, item % 10 + 1, (ulong)item * 100);
        }

        return list;
    }

    private InteractiveShowEntity Drop(int kind, string source, LocalDropList? rewards, bool allOpen = false, int id = Chest)
    {
        GlobalEvent.onCreateLocalEntity.Invoke(kind, id, source, Dropped, rewards!, allOpen, -1f);
        // The trigger module takes the registration at its next step.
        Triggers.OnFixedStep();
        // The newest entity is taken from the end of the world's list, so this depends on the
        // event creating and appending it before Invoke returns.
        return (InteractiveShowEntity)World.M_LocalEntitys[^1];
    }

    /// <summary>Runs the world's fixed steps for that long, the delayed calls with them.</summary>
    private void Run(float seconds)
    {
        // Rounded because the float division can land just under a whole number, and truncation
        // would then lose a step.
        for (var i = 0; i < (int)MathF.Round(seconds / GameTime.FixedDeltaTime); i++)
        {
            // The argument cycles through 0 to 31, beginning at 1 for the first step of a test.
            World.EnterFrame(++_step % 32);
            _bed.Base.Host.RunFrames(1, GameTime.FixedDeltaTime);
        }
    }

    /// <summary>Whether the trigger module tests the entity's circle once its queued changes are applied.</summary>
    private bool Registered(EntityLocalDynamic entity)
    {
        Triggers.OnFixedStep();
        // Returns whether the key is known, not whether the player is inside; that flag is
        // discarded.
        return Triggers.QueryTrrigerState(entity.EntityKey, out _);
    }

    private bool Kept(EntityLocalDynamic entity) => World.M_LocalEntitys.Contains(entity);

    /// <summary>
    /// The message has 0 where the entering message carries the entity's id, which is how the
    /// assertions tell the two apart.
    /// </summary>
    private static string Leaving(EntityLocalDynamic entity) =>
        $"ObjectInteractiveModule.OnRefeshLocalObjectInteractive({entity.GetTypeInt()}, 0, {entity.TriggerKey}, {entity.EntityKey})";

    private List<string> Loot() => [.. Heard.Where(line => line.StartsWith("LootControllerModule.OnAddLoot", StringComparison.Ordinal))];

    [Fact]
    public void A_daily_instance_box_opens_by_itself_after_five_seconds_drops_its_loot_in_order_and_is_gone_1_8_s_later()
    {
        var box = Drop(1, "DailyEctype", Drops(7001, 7002));
        var keyShape = box.EntityKey;

        Assert.IsType<TreasureBoxEntity>(box);
        Assert.Equal(16, keyShape.Length);
        Assert.Equal($"TreasureBoxEntity_DailyEctype_TreasureBox_{Chest}", box.TagFlag);
        Assert.Equal(2.5f, box.Range, 3);
        Assert.True(Registered(box));

        // The runs of 4.9 and 0.2 seconds put the five-second mark between two checks.
        Run(4.9f);
        Assert.Empty(_clicks);
        Assert.True(Registered(box));

        Run(0.2f);
        Assert.Equal([(1, (long)Chest, "DailyEctype", box.EntityKey)], _clicks);
        Assert.False(Registered(box));
        Assert.Contains(Leaving(box), Heard);
        Assert.Equal(
            [$"LootControllerModule.OnAddLoot(7001, {Dropped}, 2, 700100)", $"LootControllerModule.OnAddLoot(7002, {Dropped}, 3, 700200)"],
            Loot());

        // The total is now 6.7 seconds, just short of 5 + 1.8 = 6.8; the next 0.3 seconds pass it.
        Run(1.6f);
        Assert.True(Kept(box));
        Run(0.3f);
        Assert.False(Kept(box));
    }

    [Fact]
    public void Two_open_all_boxes_of_a_source_open_together_when_either_countdown_ends()
    {
        var first = Drop(1, "DailyEctype", Drops(7001), allOpen: true);
        Run(1f);
        var second = Drop(1, "DailyEctype", Drops(7002), allOpen: true);

        // The first box is now 5.2 seconds old but the second only 4.2, so the second can have
        // opened only along with the first.
        Run(4.2f);

        Assert.False(Registered(first));
        Assert.False(Registered(second));
        Assert.Equal(2, Loot().Count);
        Run(2f);
        Assert.False(Kept(first));
        Assert.False(Kept(second));
    }

    [Fact]
    public void A_secret_area_box_waits_for_a_tap_and_a_tap_on_another_box_leaves_it_standing()
    {
        var box = Drop(1, "SecretArea", Drops(7001));
        var other = Drop(1, "SecretArea", Drops(7002));

        // Longer than the five seconds after which a daily instance box opens, so this source has
        // no such countdown.
        Run(6f);
        Assert.True(Registered(box));
        Assert.Empty(Loot());

        // Both boxes share kind, id and trigger key; the entity key alone decides which one
        // answers the tap.
        GlobalEvent.onClickLocalEntity.Invoke(1, Chest, "SecretArea", other.EntityKey);
        Run(0.1f);

        Assert.True(Registered(box));
        Assert.False(Registered(other));
        Assert.Equal([$"LootControllerModule.OnAddLoot(7002, {Dropped}, 3, 700200)"], Loot());
    }

    [Fact]
    public void A_wild_boss_box_that_cannot_open_loses_its_trigger_answers_false_and_is_gone_8_s_later()
    {
        var rewards = Drops(7001);
        // Set before the drop, so the box has the refusal from the start.
        rewards.CanOpen = false;
        var answers = new List<bool>();
        rewards.OpenCallBackFunc = answers.Add;
        var box = Drop(1, "WildBoss", rewards);

        Run(5.1f);

        Assert.False(Registered(box));
        Assert.False(box.IsEntryTrigger);
        Assert.Equal([false], answers);
        Assert.Empty(Loot());
        // 5.1 + 7.8 = 12.9 seconds is just before the removal at 5 + 8 = 13, and the next 0.3
        // seconds go past it.
        Run(7.8f);
        Assert.True(Kept(box));
        Run(0.3f);
        Assert.False(Kept(box));
    }

    [Fact]
    public void A_wild_boss_box_made_without_rewards_is_treated_as_one_that_cannot_open()
    {
        var box = Drop(1, "WildBoss", null);

        Run(5.1f);

        Assert.False(Registered(box));
        // Ends at 13.1 seconds, just after the same removal time of 13.
        Run(8f);
        Assert.False(Kept(box));
    }

    // Without an interaction row the trigger keeps the default radius of 1 m, made fresh or taken from the pool.
    [Theory]
    [InlineData(1, "SecretArea")]
    [InlineData(2, "WildBoss")]
    public void An_entity_without_an_interaction_row_registers_a_trigger_of_1_m(int kind, string source)
    {
        // The Interact table has no row 49999, so no TriggerRange is available for this entity.
        var entity = Drop(kind, source, null, id: 49999);
        // Measured from the entity's own position because a gateway may stand away from the drop
        // point; 0.8 metres lies inside a radius of 1.
        World.M_MainPlayerCtrlBase!.M_Curr!.SetCurrentPos(entity.Position() + new Vector3(0.8f, 0, 0));
        Triggers.OnFixedStep();

        Assert.Equal(1f, entity.Range);
        Assert.True(Triggers.QueryTrrigerState(entity.EntityKey, out var inside) && inside);
    }

    [Fact]
    public void A_box_without_rewards_only_loses_its_trigger_and_stays()
    {
        var box = Drop(1, "SecretArea", null);

        GlobalEvent.onClickLocalEntity.Invoke(1, Chest, "SecretArea", box.EntityKey);
        // Well beyond the 1.8 seconds after which an opened box with loot disappears, so staying
        // is a real result here.
        Run(3f);

        Assert.False(Registered(box));
        Assert.Contains(Leaving(box), Heard);
        Assert.True(Kept(box));
    }

    [Fact]
    public void The_player_entering_tells_the_interaction_module_with_the_box_callback_and_leaving_tells_it_again()
    {
        var rewards = Drops(7001);
        // A callback must be set for its text to show in the entering message; a delegate formats
        // as its type name.
        rewards.OpenCallBackFunc = _ => { };
        var box = Drop(1, "SecretArea", rewards);
        // Drops the messages of the creation, leaving those of entering and leaving for the
        // comparison.
        Heard.Clear();

        World.M_MainPlayerCtrlBase!.M_Curr!.SetCurrentPos(Dropped);
        // A step is needed between the two moves, since the trigger module looks at the position
        // only when it steps.
        Triggers.OnFixedStep();
        World.M_MainPlayerCtrlBase!.M_Curr!.SetCurrentPos(new Vector3(50, 0, 50));
        Triggers.OnFixedStep();

        Assert.Equal(
            [$"ObjectInteractiveModule.OnRefeshLocalObjectInteractive(1, {Chest}, SecretArea, {box.EntityKey}, {rewards.OpenCallBackFunc})", Leaving(box)],
            Heard.Where(line => line.StartsWith("ObjectInteractiveModule", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_object_that_interacts_by_itself_raises_the_tap_on_entering_and_sends_no_entering_message()
    {
        var box = Drop(1, "SecretArea", Drops(7001), id: AutoChest);

        World.M_MainPlayerCtrlBase!.M_Curr!.SetCurrentPos(Dropped);
        Triggers.OnFixedStep();

        Run(0.1f);

        Assert.Equal([(1, (long)AutoChest, "SecretArea", box.EntityKey)], _clicks);
        // An entering message would carry the id 40009 at this place; the leaving message has 0
        // there and does not match.
        Assert.DoesNotContain(Heard, line => line.Contains($"(1, {AutoChest}, SecretArea", StringComparison.Ordinal));
        Assert.Single(Loot());
    }

    [Fact]
    public void A_secret_area_gateway_stands_3_m_along_server_angle_45_and_ignores_taps()
    {
        var gateway = Drop(2, "SecretArea", Drops(7001));
        // Three metres at 45 degrees give equal x and z parts of 3 / √2 = √4.5, about 2.12.
        var along = MathF.Sqrt(4.5f);

        // Tapped once with its own kind, 2, and once with the box kind, 1; neither may open or
        // remove it.
        GlobalEvent.onClickLocalEntity.Invoke(2, Chest, "SecretArea", gateway.EntityKey);
        GlobalEvent.onClickLocalEntity.Invoke(1, Chest, "SecretArea", gateway.EntityKey);
        Run(3f);

        Assert.IsType<GatewayEntity>(gateway);
        Assert.Equal($"GatewayEntity_SecretArea_Gateway_{Chest}", gateway.TagFlag);
        Assert.Equal(Dropped + new Vector3(along, 0, along), gateway.Position());
        Assert.True(Registered(gateway));
        Assert.True(Kept(gateway));
        Assert.Empty(Loot());
    }

    [Fact]
    public void Releasing_a_box_unregisters_it_and_stops_its_hearing_taps()
    {
        var box = Drop(1, "SecretArea", Drops(7001));
        // Read before the removal, so the later tap and query do not depend on the released
        // entity.
        var key = box.EntityKey;

        World.RemoveLocalEntity(key);
        GlobalEvent.onClickLocalEntity.Invoke(1, Chest, "SecretArea", key);
        Run(0.1f);
        Triggers.OnFixedStep();

        Assert.False(Triggers.QueryTrrigerState(key, out _));
        Assert.Empty(Loot());
    }
}
