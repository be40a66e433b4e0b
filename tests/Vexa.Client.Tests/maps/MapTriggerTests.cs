/*
 * Drives the map triggers (area, timer, property) and their two record-built wrappers,
 * MainPlayerTrigger and NpcTrigger, in a headless world. Each test builds a trigger, moves the
 * player, steps the host or raises GlobalEvent.OnPropChange, then checks a counter bumped by the
 * callback or the effects noted by the recording services. The low-level triggers take a plain
 * callback, while the wrappers take JSON records and send effects through TriggerServices.Current.
 * The bed replaces process-wide state, so it has to exist before a trigger is built and be
 * disposed after the test.
 */
using System.Globalization;
using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Tasks;
using Vexa.Client.World;
using ConditionType = Vexa.Client.Tasks.Task.ConditionType;
using FunctionType = Vexa.Client.Tasks.Task.FunctionType;

namespace Vexa.Client.Tests.Maps;

/// <summary>
/// The shared collection keeps these tests from running in parallel with others that touch the same
/// singletons. xUnit creates a new instance for each theory row, so every row starts with a new bed
/// and the player at the origin.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class MapTriggerTests : IDisposable
{
    private readonly MapWorldBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Turns "x,z" into a point on the ground plane with y = 0, so "1.9,-0.9" becomes (1.9, 0,
    /// -0.9). The invariant culture keeps the dot a decimal point on machines whose locale uses a
    /// comma.
    /// </summary>
    private static Vector3 P(string xz)
    {
        var parts = xz.Split(',');
        return new Vector3(float.Parse(parts[0], CultureInfo.InvariantCulture), 0f, float.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    // shape, enter trigger, count, the positions of the steps, the firings after each step
    public static TheoryData<AreaShape, bool, int, string, string> Positions => new()
    {
        { AreaShape.Circle, true, -1, "5,0 1,0 1,1 5,0 0,0", "0 1 1 1 2" },           // fires on entering, re-arms on leaving
        { AreaShape.Circle, true, 1, "1,0 5,0 1,0", "1 1 1" },                           // once only
        { AreaShape.Circle, true, 0, "1,0 5,0 1,0", "0 0 0" },                           // never
        { AreaShape.Circle, false, -1, "5,0 5,0 1,0 6,0", "1 1 1 2" },                   // an exit trigger fires at once outside, re-arms inside
        { AreaShape.Circle, false, 1, "1,0 5,0 1,0 5,0", "0 1 1 1" },
        { AreaShape.Circle, true, -1, "2,0", "1" },                                      // the edge counts as inside
        { AreaShape.Rectangle, true, -1, "1.9,-0.9", "1" },                              // 4 m by 2 m at the origin
        { AreaShape.Rectangle, true, -1, "0,1.1", "0" },
        { AreaShape.Rectangle, true, -1, "2,1", "1" },                                   // bounds included
        { AreaShape.Polygon, true, -1, "1,1 5,5 1,1", "1 1 2" },                         // square 0..2
        { AreaShape.Polygon, true, -1, "3,1", "0" },
    };

    /// <summary>
    /// Walks the player through the steps, one EnterFrame per step. In the first row the circle has
    /// radius 2: (5,0) is outside, (1,0) fires, (1,1) at distance 1.41 is still inside and stays
    /// silent, (5,0) re-arms, and (0,0) fires again.
    /// </summary>
    [Theory]
    [MemberData(nameof(Positions))]
    public void A_position_trigger_fires_by_its_area_arming_and_count(AreaShape shape, bool isEnter, int count, string steps, string firings)
    {
        int fired = 0;
        // The corners are handed over for the polygon rows alone; the other shapes get null and
        // must manage with range, length and width.
        List<Vector3> square = [new(0f, 0f, 0f), new(2f, 0f, 0f), new(2f, 0f, 2f), new(0f, 0f, 2f)];
        // Length 4 runs along x and width 2 along z, centred on the origin, so the rectangle spans
        // x from -2 to 2 and z from -1 to 1. That is why (0,1.1) misses and (2,1) hits.
        var trigger = new PositionTrigger(0, 0, shape, isEnter, shape == AreaShape.Polygon ? square : null, count, isMainPlayer: true,
            Vector3.Zero, 0f, range: 2f, length: 4f, width: 2f, _ => fired++);

        var seen = new List<int>();
        foreach (var step in steps.Split(' '))
        {
            _bed.Player.Position = P(step);
            trigger.EnterFrame(0);
            // Stores the running total, not the firings of this step, so a repeated number in the
            // expected string means that the step did not fire.
            seen.Add(fired);
        }

        Assert.Equal(firings, string.Join(" ", seen));
    }

    /// <summary>
    /// The empty polygon is tested while the player still exists, so its silence comes from the
    /// missing corners. The circle is tested after the player is gone.
    /// </summary>
    [Fact]
    public void A_polygon_without_corners_never_fires_and_nothing_fires_without_a_main_player()
    {
        int fired = 0;
        var empty = new PositionTrigger(0, 0, AreaShape.Polygon, true, [], -1, true, Vector3.Zero, 0f, 2f, 4f, 2f, _ => fired++);
        var circle = new PositionTrigger(0, 0, AreaShape.Circle, true, null, -1, true, Vector3.Zero, 0f, 2f, 4f, 2f, _ => fired++);
        empty.EnterFrame(0);
        GameManager.Instance.M_MainPlayerCtrlBase = null;
        // The player is removed from the entity map as well as from the direct reference, so
        // neither route can find it. It last stood at the origin, inside the circle, which leaves
        // its absence as the reason for not firing.
        GameManager.Instance.m_mapEntityCtrlCopy.Clear();
        circle.EnterFrame(0);

        Assert.Equal(0, fired);
    }

    [Fact]
    public void A_client_npc_trigger_tracks_that_npc_position()
    {
        int fired = 0;
        _bed.Services.ClientNpcs[7] = new Vector3(1f, 0f, 0f);
        var trigger = new PositionTrigger(7, 900, AreaShape.Circle, true, null, -1, isMainPlayer: false, Vector3.Zero, 0f, 2f, 0f, 0f, _ => fired++);
        // The player is put far outside the radius of 2 while NPC 7 stands 1 away from the centre,
        // so a firing proves that the NPC's position was the one tested.
        _bed.Player.Position = new Vector3(50f, 0f, 0f);

        trigger.EnterFrame(0);

        Assert.Equal(1, fired);
    }

    /// <summary>
    /// Samples the running count at 30 steps a second. Index n is read after n + 1 steps: index 13
    /// is 14/30 = 0.47 s, index 29 is 1 s, index 60 is about 2.03 s and index 119 is 4 s.
    /// </summary>
    [Fact]
    public void A_timer_trigger_waits_its_delay_then_fires_every_interval_until_its_count()
    {
        int fired = 0;
        var trigger = new TimerTrigger(0, 0, delay: 0.5f, interval: 1f, count: 2, isMainPlayer: true, _ => fired++);
        var firings = new List<int>();
        for (int step = 0; step < 120; step++)
        {
            // The host moves game time on first, so the trigger's frame sees the new time.
            // Swapping the two calls would shift each sampled index by one step.
            _bed.Host.Step(1f / 30f);
            trigger.EnterFrame(step);
            firings.Add(fired);
        }

        Assert.Equal(0, firings[13]);  // under half a second
        Assert.Equal(1, firings[29]);  // one second of game time has passed since 0
        Assert.Equal(2, firings[60]);
        Assert.Equal(2, firings[119]); // the count is used up
    }

    /// <summary>
    /// The new value is the left operand and the trigger's 5 the right one, so Greater with 6 asks
    /// whether 6 &gt; 5.
    /// </summary>
    [Theory]
    [InlineData(CompareEnum.Equal, 5, true)]
    [InlineData(CompareEnum.Equal, 6, false)]
    [InlineData(CompareEnum.Greater, 6, true)]
    [InlineData(CompareEnum.Less, 4, true)]
    [InlineData(CompareEnum.GreaterEqual, 5, true)]
    [InlineData(CompareEnum.LessEqual, 6, false)]
    [InlineData(CompareEnum.UnEqual, 5, false)]
    public void A_property_trigger_fires_when_the_main_player_attribute_compares_true(CompareEnum compare, int value, bool fires)
    {
        int fired = 0;
        // The count of -1 sets no limit, so a wrong firing from any of the later events would push
        // the total past 1 and fail the test.
        var trigger = new PropTrigger(0, 0, "PlayerLevel", 5, compare, isRole: true, count: -1, isMainPlayer: false, _ => fired++);

        GlobalEvent.OnPropChange.Invoke(MapWorldBed.PlayerId, "PlayerLevel", value);
        // These three events must be ignored: another attribute, an entity other than the main
        // player, and a value that is not numeric. The last event repeats the matching one after
        // OnRelease, to show that the trigger no longer listens.
        GlobalEvent.OnPropChange.Invoke(MapWorldBed.PlayerId, "OtherAttribute", value);
        GlobalEvent.OnPropChange.Invoke(7, "PlayerLevel", value);
        GlobalEvent.OnPropChange.Invoke(MapWorldBed.PlayerId, "PlayerLevel", "not a number");
        trigger.OnRelease();
        GlobalEvent.OnPropChange.Invoke(MapWorldBed.PlayerId, "PlayerLevel", value);

        Assert.Equal(fires ? 1 : 0, fired);
    }

    /// <summary>
    /// Covers two records that end up with IsMainRole false. The first asks for IsSelf, which for a
    /// main player trigger means entity 0, so the HP event of player 42 passes it by although the
    /// value 3 matches. The second has a PropValue that cannot be parsed.
    /// </summary>
    [Fact]
    public void A_main_player_property_record_that_watches_itself_watches_entity_0_and_a_bad_value_logs_and_compares_with_0()
    {
        using var log = new Support.LogCapture();
        var self = new TriggerJsonData { TrrigerType = TrrigerType.PropertyTrriger, Count = -1, PropertyJsonData = new TriggerPropertyJsonData { IsSelf = true, PropName = "HP", PropValue = "3" } };
        var bad = new TriggerJsonData { TrrigerType = TrrigerType.PropertyTrriger, Count = -1, PropertyJsonData = new TriggerPropertyJsonData { PropName = "HP", PropValue = "three", Compare = CompareEnum.Greater } };
        // The enum is cast from a bare number because the recording services write down just that
        // number and the entity id.
        var effects = new TrrigerEffectJsonData { Effects = [new EffectJsonData { EffectType = (FunctionType)4 }] };

        var watchingSelf = new MainPlayerTrigger(self, effects);
        var badValue = (PropTrigger)new MainPlayerTrigger(bad, effects).Trigger!;
        GlobalEvent.OnPropChange.Invoke(MapWorldBed.PlayerId, "HP", 3);

        Assert.False(((PropTrigger)watchingSelf.Trigger!).IsMainRole);
        Assert.Empty(_bed.Services.Effects);
        // After the parse failure the trigger holds 0 and Equal, not the Greater from its record,
        // whereas the logged line still quotes the configured "three" and Greater.
        Assert.Equal((0, CompareEnum.Equal, false), (badValue.CompareValue, badValue.Compare, badValue.IsMainRole));
        Assert.Contains(log.TextsAt(Vexa.Engine.LogLevel.Error), line => line.Contains("地图NPC配置有问题 index=0,configid=0,propName=HP,comparevalue=three,compare=Greater,err=System.FormatException", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first frame finds the player inside the area but the condition group unmet, so no effect
    /// runs. Once the group is marked as met, the player has to leave and come back, because an
    /// enter trigger re-arms on leaving.
    /// </summary>
    [Fact]
    public void A_main_player_trigger_runs_its_effects_when_its_condition_group_holds()
    {
        var record = new TriggerJsonData { TrrigerType = TrrigerType.PositionTrriger, Count = -1, PositionJsonData = new TriggerPositionJsonData { Radius = 300, IsEnterTrigger = true } };
        var effects = new TrrigerEffectJsonData
        {
            Conditions = [[new JsonConditon { ConditionType = ConditionType.LevelLimit, Args1 = "10" }]],
            Effects = [new EffectJsonData { EffectType = (FunctionType)4 }, new EffectJsonData { EffectType = (FunctionType)9 }],
        };
        var trigger = new MainPlayerTrigger(record, effects);

        trigger.EnterFrame(0);
        Assert.Empty(_bed.Services.Effects);

        // The id was handed out by the recording services when the trigger registered its
        // conditions, so the test can satisfy exactly this group. Conditions are not evaluated
        // here; membership in MetGroups decides.
        _bed.Services.MetGroups.Add(trigger.ConditionGroupID);
        _bed.Player.Position = new Vector3(9f, 0f, 0f);
        trigger.EnterFrame(0);
        _bed.Player.Position = Vector3.Zero;
        trigger.EnterFrame(0);

        Assert.True(trigger.ConditionGroupID >= TriggerServices.FirstGroupId);
        Assert.Equal(["4@42", "9@42"], _bed.Services.Effects);
    }

    /// <summary>
    /// Effect 1 holds the chain for 1500 ms. 44 frames are 1.47 s, just short of that, and two more
    /// make 1.53 s. Effect 2 has no OutTime, so 3 follows it at once and then holds effect 4 for
    /// 1000 ms.
    /// </summary>
    [Fact]
    public void An_npc_chain_waits_each_effect_out_time_and_runs_to_its_end_after_the_map_is_released()
    {
        var npc = _bed.AddUnit(500, E_EntityType.Npc);
        var record = new TriggerJsonData { TrrigerType = TrrigerType.TimerTrriger, Count = 1, TimerJsonData = new TriggerTimerJsonData() };
        var effects = new TrrigerEffectJsonData { Effects = [new EffectJsonData { EffectType = (FunctionType)1, OutTime = 1500 }, new EffectJsonData { EffectType = (FunctionType)2 }, new EffectJsonData { EffectType = (FunctionType)3, OutTime = 1000 }, new EffectJsonData { EffectType = (FunctionType)4 }] };
        var trigger = new NpcTrigger(3, 800, record, effects);
        trigger.SetEntityID(npc.EntityId);

        trigger.EnterFrame(0);
        Assert.Equal(["1@500"], _bed.Services.Effects);
        _bed.Host.RunFrames(44, 1f / 30f);
        Assert.Equal(["1@500"], _bed.Services.Effects);
        _bed.Host.RunFrames(2, 1f / 30f);
        Assert.Equal(["1@500", "2@500", "3@500"], _bed.Services.Effects);

        // Releasing marks the trigger as released but does not cut off a chain that has begun:
        // effect 4 still runs within the next 60 frames, which are 2 s. EnterFrame is not called
        // again, so the host's frames alone carry the chain.
        MapTriggerRegistry.ReleaseAll();
        _bed.Host.RunFrames(60, 1f / 30f);
        Assert.Equal(["1@500", "2@500", "3@500", "4@500"], _bed.Services.Effects);
        Assert.True(trigger.Trigger!.IsReleased);
    }

    [Fact]
    public void An_npc_without_its_model_ignores_a_firing_which_still_counts()
    {
        // The NPC is registered without ever creating its view, so the trigger finds an entity
        // that has no model. The firing runs no effect, yet TriggerCount still goes up to 1.
        GameManager.Instance.m_mapEntityCtrlCopy[600] = new GameNPCCtrlGroup();
        var record = new TriggerJsonData { TrrigerType = TrrigerType.TimerTrriger, Count = -1, TimerJsonData = new TriggerTimerJsonData() };
        var trigger = new NpcTrigger(1, 800, record, new TrrigerEffectJsonData { Effects = [new EffectJsonData { EffectType = (FunctionType)1 }] });
        trigger.SetEntityID(600);

        trigger.EnterFrame(0);

        Assert.Empty(_bed.Services.Effects);
        Assert.Equal(1, trigger.Trigger!.TriggerCount);
    }

    [Fact]
    public void Releasing_the_map_stops_its_timers_and_property_triggers_for_good()
    {
        var timer = new MainPlayerTrigger(new TriggerJsonData { TrrigerType = TrrigerType.TimerTrriger, Count = -1, TimerJsonData = new TriggerTimerJsonData { Interval = 100 } },
            new TrrigerEffectJsonData { Effects = [new EffectJsonData { EffectType = (FunctionType)1 }] });
        var prop = new MainPlayerTrigger(new TriggerJsonData { TrrigerType = TrrigerType.PropertyTrriger, Count = -1, PropertyJsonData = new TriggerPropertyJsonData { PropName = "HP", PropValue = "1" } },
            new TrrigerEffectJsonData { Effects = [new EffectJsonData { EffectType = (FunctionType)2 }] });
        // Building a MainPlayerTrigger is enough to register it; the test adds nothing to the
        // registry itself.
        Assert.Equal(2, MapTriggerRegistry.Count);

        MapTriggerRegistry.ReleaseAll();
        // Each way of firing is tried after the release: host frames, a direct EnterFrame on the
        // timer, and an HP event whose value equals the record's PropValue.
        _bed.Host.RunFrames(10);
        timer.EnterFrame(0);
        GlobalEvent.OnPropChange.Invoke(MapWorldBed.PlayerId, "HP", 1);

        Assert.Empty(_bed.Services.Effects);
        Assert.Equal(0, MapTriggerRegistry.Count);
        Assert.True(prop.Trigger!.IsReleased);
    }
}
