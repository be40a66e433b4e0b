/*
 * Drives a trigger module step by step and checks when it reports the player as inside or outside
 * a shape. Register and UnRegister only queue their changes; OnFixedStep applies them, tests the
 * player's position and calls the trigger's event on a first test or a change. Circle makes
 * triggers that write their tag and result to a shared list, which most tests compare in order.
 * The polygon and rectangle tests call the static IsInside directly and need no step.
 */
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Tests.World.Manager;
using VexaProject.Module;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Modules;

/// <summary>The scene trigger module: its queues, first tests and changes, shapes, followed entities and re-reports.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class TriggerModuleTests : IDisposable
{
    private readonly ManagerBed _bed = new();
    /// <summary>
    /// A separate instance that the tests step by hand, so reports come only at the calls written
    /// in each test.
    /// </summary>
    private readonly TriggerModule _triggers = new();
    private readonly List<string> _heard = [];

    public TriggerModuleTests() => _triggers.Create(null);

    public void Dispose()
    {
        _triggers.Release();
        _bed.Dispose();
    }

    /// <summary>
    /// The tag is separate from the key, so two registrations under one key can be told apart in
    /// the recorded list.
    /// </summary>
    private TriggerData Circle(string key, Vector3 centre, float radius, string tag, ulong entity = 0) => new()
    {
        Key = key,
        Position = centre,
        Radius = radius,
        EntityID = entity,
        TriggerEvent = (inside, _, _) => _heard.Add(tag + ":" + inside),
    };

    private static CustomVector3 Corner(float x, float z) => new() { x = x, z = z };

    /// <summary>
    /// Needs a main player made beforehand; without one the null-forgiven controller would throw.
    /// </summary>
    private void MoveTo(Vector3 position) => _bed.World.M_MainPlayerCtrlBase!.M_Curr!.SetCurrentPos(position);

    [Fact]
    public void A_key_registered_and_unregistered_before_a_step_stays_registered()
    {
        _bed.MainPlayer(1, Vector3.Zero);
        _triggers.Register(Circle("a", Vector3.Zero, 1, "a"));
        // The removal finds no active key and does not cancel the waiting registration. Together
        // with the replacement test below, this fits a step that applies removals before
        // additions.
        _triggers.UnRegister("a");

        _triggers.OnFixedStep();

        Assert.Equal(["a:True"], _heard);
        Assert.Equal(1, _triggers.RegisteredCount);
    }

    [Fact]
    public void Messages_register_by_their_first_argument_and_a_wrong_argument_list_is_dropped()
    {
        _bed.MainPlayer(1, Vector3.Zero);
        // Surplus arguments are tolerated. The four calls after it cover an empty list, a wrong
        // type, null and a key that is not a string.
        _triggers.HandleMessage("Register", [Circle("a", Vector3.Zero, 1, "a"), "extra"]);
        _triggers.HandleMessage("Register", []);
        _triggers.HandleMessage("Register", ["not a trigger"]);
        _triggers.HandleMessage("UnRegister", null);
        _triggers.HandleMessage("UnRegister", [7]);

        _triggers.OnFixedStep();

        Assert.Equal(["a:True"], _heard);
        Assert.Equal(1, _triggers.RegisteredCount);
    }

    [Fact]
    public void Unregistering_then_registering_an_active_key_replaces_it_with_a_first_test()
    {
        _bed.MainPlayer(1, Vector3.Zero);
        _triggers.Register(Circle("a", Vector3.Zero, 1, "old"));
        _triggers.OnFixedStep();

        _triggers.UnRegister("a");
        _triggers.Register(Circle("a", Vector3.Zero, 1, "new"));
        _triggers.OnFixedStep();

        Assert.Equal(["old:True", "new:True"], _heard);
    }

    [Fact]
    public void Registering_an_active_key_again_keeps_the_old_registration()
    {
        _bed.MainPlayer(1, Vector3.Zero);
        _triggers.Register(Circle("a", Vector3.Zero, 1, "old"));
        _triggers.OnFixedStep();

        // Had this replaced the old circle, its first test would have added "new:False". The later
        // move to x = 5 draws "old:False", so the old circle is still the one tested.
        _triggers.Register(Circle("a", new Vector3(50, 0, 0), 1, "new"));
        _triggers.OnFixedStep();
        MoveTo(new Vector3(5, 0, 0));
        _triggers.OnFixedStep();

        Assert.Equal(["old:True", "old:False"], _heard);
    }

    [Fact]
    public void Entering_and_leaving_within_one_step_reports_nothing_and_the_first_test_reports_outside()
    {
        _bed.MainPlayer(1, new Vector3(5, 0, 0));
        _triggers.Register(Circle("a", Vector3.Zero, 1, "a"));
        _triggers.OnFixedStep();

        // Both moves fall between two steps, so the module sees x = 5 each time and finds no
        // change to report.
        MoveTo(Vector3.Zero);
        MoveTo(new Vector3(5, 0, 0));
        _triggers.OnFixedStep();

        Assert.Equal(["a:False"], _heard);
    }

    [Fact]
    public void Without_the_main_players_unit_registrations_wait_for_the_first_step_with_one()
    {
        _triggers.Register(Circle("a", Vector3.Zero, 1, "a"));
        _triggers.OnFixedStep();
        // The registration is still queued, not lost: the step with a player applies it and
        // reports.
        Assert.Equal(0, _triggers.RegisteredCount);

        _bed.MainPlayer(1, Vector3.Zero);
        _triggers.OnFixedStep();

        Assert.Equal(["a:True"], _heard);
    }

    [Theory]
    [InlineData(0.5f, 0f, true)]   // on the lower z end of the edge from (1, 0) to (1, 2): counts
    [InlineData(0.5f, 2f, false)]  // on its upper z end: does not
    [InlineData(1.5f, 1f, false)]
    public void A_polygon_edge_is_half_open_on_z(float x, float z, bool inside)
    {
        // A box of 1 by 2 metres. Its edge at x = 1 counts for 0 <= z < 2, so z = 0 is inside and
        // z = 2 is not; the third point fails on x.
        var area = new AreaJsonData
        {
            shapType = AreaShape.Polygon,
            Polygons = [Corner(0, 0), Corner(1, 0), Corner(1, 2), Corner(0, 2)],
        };
        var corners = area.Polygons.Select(c => c.Convert()).ToList();

        Assert.Equal(inside, TriggerModule.IsInside(new TriggerData { Data = area }, corners, Vector3.Zero, new Vector3(x, 0, z)));
    }

    [Theory]
    [InlineData(0, 1.9f, 0f, true)]
    [InlineData(0, 0f, 0.9f, true)]
    [InlineData(0, 0f, 1.1f, false)]
    [InlineData(90, 0f, 1.9f, true)]  // turned a quarter: the length now runs along z
    [InlineData(90, 1.9f, 0f, false)]
    public void A_rectangle_holds_its_turned_length_and_width(int rotation, float x, float z, bool inside)
    {
        // Sizes are in centimetres and centred: 400 by 200 reaches 2 metres along the length and 1
        // metre across. So 1.9 and 0.9 are inside and 1.1 is outside until the turn swaps the
        // axes.
        var area = new AreaJsonData { shapType = AreaShape.Rectangle, Length = 400, Width = 200, Rotation = rotation };

        Assert.Equal(inside, TriggerModule.IsInside(new TriggerData { Data = area }, [], Vector3.Zero, new Vector3(x, 0, z)));
    }

    [Fact]
    public void A_followed_entity_without_a_controller_measures_from_the_origin()
    {
        _bed.MainPlayer(1, new Vector3(0.5f, 0, 0));
        // No controller exists for entity 77, and the given centre is not used instead: from x =
        // 40 the player at 0.5 would be outside, from the origin he is inside.
        _triggers.Register(Circle("GameNPCCtrlGroup77", new Vector3(40, 0, 0), 1, "npc", entity: 77));

        _triggers.OnFixedStep();

        Assert.Equal(["npc:True"], _heard);
    }

    [Fact]
    public void A_task_stage_change_reports_every_stored_flag_again()
    {
        _bed.MainPlayer(1, Vector3.Zero);
        _triggers.Register(Circle("in", Vector3.Zero, 1, "in"));
        _triggers.Register(Circle("out", new Vector3(9, 0, 0), 1, "out"));
        _triggers.Register(Circle("later", Vector3.Zero, 1, "later"));
        _triggers.OnFixedStep();
        // No step follows, so the removal stays queued and the stored flag of "later" is still
        // reported by the event.
        _triggers.UnRegister("later");
        _heard.Clear();

        // The reports come straight from the event, without a step, and in the order of
        // registration.
        GlobalEvent.TaskStageChange.Invoke(1, 268500993);

        Assert.Equal(["in:True", "out:False", "later:True"], _heard);
        // Reporting again leaves the stored flags in place.
        Assert.True(_triggers.QueryTrrigerState("in", out var inside) && inside);
    }

    [Fact]
    public void Empty_keys_are_dropped()
    {
        _bed.MainPlayer(1, Vector3.Zero);
        // The circle surrounds the player, so it would have reported True had the empty key been
        // accepted.
        _triggers.Register(Circle(string.Empty, Vector3.Zero, 1, "a"));
        _triggers.UnRegister(string.Empty);
        _triggers.OnFixedStep();

        Assert.Empty(_heard);
        Assert.False(_triggers.QueryTrrigerState(string.Empty, out _));
    }
}
