/*
 * Checks how MonoHelper, the hub that calls registered listeners, orders, times, merges and
 * removes them in its frame, late, fixed and periodic phases. Each hub test creates a
 * HeadlessHost, registers Listener callbacks through the static methods and steps frames by hand.
 * Listeners write "name@frame" into a shared list, so one comparison proves both the order and the
 * frame of each call. A group's first listener is merged in one pass and called from a later one,
 * so most expectations start at frame 2 or follow a warm-up.
 */
using System.Collections;
using Vexa.Client.Framework;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Framework;

[Collection(SharedStateCollection.Name)]
public sealed class MonoHelperTests
{
    private const E_ModuleType Net = E_ModuleType.Net;

    /// <summary>
    /// Edge cases of the frame phase. Every scenario registers before frame 1, so a new group is live from
    /// frame 2 on. Columns: scenario, the calls as "name@frame" over three frames, "Invoke failed" lines.
    /// </summary>
    public static TheoryData<string, string[], int> EdgeCases => new()
    {
        { "first of a group waits for the pass after next", ["a@2", "a@3"], 0 },
        { "second of a live group runs from the next pass", ["a@2", "b@2", "a@3", "b@3"], 0 },
        { "added during a pass runs from the next pass", ["a@2", "a@3", "added@3"], 0 },
        { "first of a new group added during a pass runs from the next pass", ["a@2", "a@3", "render@3"], 0 },
        { "removed during a pass is not called later in it", ["a@2", "a@3"], 0 },
        { "failing callback is called and logged once, then switched off", ["bad@2", "after@2", "after@3"], 1 },
        { "inactive owner is skipped, not removed", ["owned@3"], 0 },
        { "registered twice and removed once still runs once a pass", ["a@2", "a@3"], 0 },
        { "registered twice and removed twice no longer runs", [], 0 },
        { "removed with a newly built callback", [], 0 },
    };

    /// <summary>
    /// The scenario name picks the setup in the switch and must match its row in EdgeCases exactly.
    /// After the setup each scenario runs to frame 2, applies beforeFrame3 if there is one, and
    /// runs frame 3.
    /// </summary>
    [Theory]
    [MemberData(nameof(EdgeCases))]
    public void Frame_phase_edge_cases(string scenario, string[] expectedCalls, int expectedFailureLines)
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var calls = new List<string>();
        Listener L(string name, Action? body = null) => new(name, calls, body);
        Action? beforeFrame3 = null;

        switch (scenario)
        {
            case "first of a group waits for the pass after next":
                MonoHelper.AddUpdateListener(L("a").Tick, Net);
                break;
            case "second of a live group runs from the next pass":
                MonoHelper.AddUpdateListener(L("a").Tick, Net);
                // This step is frame 1, which makes the Net group live. The next listener
                // therefore joins an existing group and is called at frame 2, without the extra
                // wait.
                host.Step(1f / 60f);
                MonoHelper.AddUpdateListener(L("b").Tick, Net);
                break;
            case "added during a pass runs from the next pass":
                var added = L("added");
                // Once limits the registration to the first call of a, at frame 2. The new
                // listener is not called in that running pass but at frame 3.
                MonoHelper.AddUpdateListener(L("a", Once(() => MonoHelper.AddUpdateListener(added.Tick, Net))).Tick, Net);
                break;
            case "first of a new group added during a pass runs from the next pass":
                var render = L("render");
                MonoHelper.AddUpdateListener(L("a", Once(() => MonoHelper.AddUpdateListener(render.Tick, E_ModuleType.Render))).Tick, Net);
                break;
            case "removed during a pass is not called later in it":
                var later = L("later");
                // a runs before later because it was registered first, so the removal happens
                // while later is still due in the same pass.
                MonoHelper.AddUpdateListener(L("a", Once(() => MonoHelper.RemoveUpdateListener(later.Tick, Net))).Tick, Net);
                MonoHelper.AddUpdateListener(later.Tick, Net);
                break;
            case "failing callback is called and logged once, then switched off":
                // Tick records its name before the body throws, so the failed call itself appears
                // as bad@2. The listener after it must still run in the same pass.
                MonoHelper.AddUpdateListener(L("bad", () => throw new InvalidOperationException("callback broke")).Tick, Net);
                MonoHelper.AddUpdateListener(L("after").Tick, Net);
                break;
            case "inactive owner is skipped, not removed":
                // The owner has to be a Component, since the scene object's active state decides
                // whether its callback runs.
                var owner = new SceneObject("owner").AddComponent<OwnedListener>();
                owner.Calls = calls;
                owner.SceneObject.SetActive(false);
                MonoHelper.AddUpdateListener(owner.Tick, Net);
                // Nothing is registered again here, so the call at frame 3 proves that the entry
                // was kept while inactive.
                beforeFrame3 = () => owner.SceneObject.SetActive(true);
                break;
            case "registered twice and removed once still runs once a pass":
                var twice = L("a");
                // Each mention of twice.Tick builds a new delegate, and delegates with the same
                // target and method are equal. The double registration gives one call a pass but
                // needs two removals, as the next scenario shows.
                MonoHelper.AddUpdateListener(twice.Tick, Net);
                MonoHelper.AddUpdateListener(twice.Tick, Net);
                MonoHelper.RemoveUpdateListener(twice.Tick, Net);
                break;
            case "registered twice and removed twice no longer runs":
                var both = L("a");
                MonoHelper.AddUpdateListener(both.Tick, Net);
                MonoHelper.AddUpdateListener(both.Tick, Net);
                MonoHelper.RemoveUpdateListener(both.Tick, Net);
                MonoHelper.RemoveUpdateListener(both.Tick, Net);
                break;
            case "removed with a newly built callback":
                var target = L("a");
                // Add and remove get two different delegate objects, so the removal only works if
                // entries are matched by equality and not by reference.
                MonoHelper.AddUpdateListener(new VexaBaseDelegate(target.Tick), Net);
                MonoHelper.RemoveUpdateListener(new VexaBaseDelegate(target.Tick), Net);
                break;
            default:
                // A row without a setup fails here; otherwise one that expects no calls would pass
                // untested.
                throw new ArgumentOutOfRangeException(nameof(scenario), scenario, null);
        }

        // Loops on the frame count and not a fixed number of steps, because one scenario has
        // already stepped frame 1.
        while (GameTime.FrameCount < 2)
        {
            host.Step(1f / 60f);
        }

        beforeFrame3?.Invoke();
        host.Step(1f / 60f);

        Assert.Equal(expectedCalls, calls);
        var failures = log.Lines.Where(l => l.Text.StartsWith("Invoke failed: ")).ToArray();
        // The count is checked first, because Assert.All accepts an empty collection.
        Assert.Equal(expectedFailureLines, failures.Length);
        Assert.All(failures, l =>
        {
            Assert.Equal(LogLevel.Error, l.Level);
            Assert.StartsWith("Invoke failed: callback broke, ", l.Text);
        });
    }

    /// <summary>
    /// Registration is deliberately out of order. In the fixed phase priority outranks module type,
    /// so the CommonBusiness listener with First runs before the Net listener with Middle.
    /// </summary>
    [Fact]
    public void Phases_run_their_groups_in_module_type_order_then_registration_order()
    {
        using var host = new HeadlessHost();
        var calls = new List<string>();
        Listener L(string name) => new(name, calls, null);
        MonoHelper.AddUpdateListener(L("update render 1").Tick, E_ModuleType.Render);
        MonoHelper.AddUpdateListener(L("update net").Tick, E_ModuleType.Net);
        MonoHelper.AddUpdateListener(L("update render 2").Tick, E_ModuleType.Render);
        MonoHelper.AddUpdateListener(L("update service").Tick, E_ModuleType.CommonService);
        MonoHelper.AddLaterUpdateListener(L("late resource").Tick, E_ModuleType.Resource);
        MonoHelper.AddLaterUpdateListener(L("late battle").Tick, E_ModuleType.Battle);
        MonoHelper.AddFixedUpdateListener(L("fixed last").Tick, E_ModuleType.Net, E_Priority.Last);
        MonoHelper.AddFixedUpdateListener(L("fixed middle").Tick, E_ModuleType.Net, E_Priority.Middle);
        MonoHelper.AddFixedUpdateListener(L("fixed first business").Tick, E_ModuleType.CommonBusiness, E_Priority.First);
        MonoHelper.AddFixedUpdateListener(L("fixed first net").Tick, E_ModuleType.Net, E_Priority.First);
        // A priority value of 3 gets no calls, and registering it does not throw.
        MonoHelper.AddFixedUpdateListener(L("never").Tick, E_ModuleType.Net, (E_Priority)3);
        host.RunFrames(4); // the fixed groups go live in the first step (frame 2), the others in frame 1
        // Drops the start-up calls, so that only the settled frames 5 and 6 are compared.
        calls.Clear();

        host.RunFrames(2);

        // Fixed passes come on every second frame, here only frame 6, and run ahead of that
        // frame's update and late phases.
        Assert.Equal(
        [
            "update net@5", "update service@5", "update render 1@5", "update render 2@5", "late battle@5", "late resource@5",
            "fixed first net@6", "fixed first business@6", "fixed middle@6", "fixed last@6",
            "update net@6", "update service@6", "update render 1@6", "update render 2@6", "late battle@6", "late resource@6",
        ], calls);
    }

    [Fact]
    public void One_second_at_sixty_frames_gives_thirty_fixed_passes()
    {
        using var host = new HeadlessHost();
        var steps = 0;
        var frames = 0;
        var counter = new Listener("c", [], () => steps++);
        var frameCounter = new Listener("f", [], () => frames++);
        MonoHelper.AddFixedUpdateListener(counter.Tick, Net, E_Priority.Middle);
        MonoHelper.AddUpdateListener(frameCounter.Tick, Net);
        host.RunFrames(2); // groups go live
        // The first fixed pass falls in frame 2 and only merges the group, so counting starts
        // after it. Frames 3 to 62 then hold 30 even-numbered frames, one fixed pass each.
        steps = frames = 0;

        host.RunFrames(60);

        Assert.Equal(30, steps);
        Assert.Equal(60, frames);
    }

    [Fact]
    public void Periodic_phases_follow_scaled_game_time_and_stand_still_at_time_scale_zero()
    {
        using var host = new HeadlessHost();
        var calls = new List<string>();
        MonoHelper.AddSecTimeUpdateListener(new Listener("sec", calls, null).Tick, Net);
        MonoHelper.AddTenSecTimeUpdateListener(new Listener("ten", calls, null).Tick, Net);
        MonoHelper.AddMinutesTimeUpdateListener(new Listener("min", calls, null).Tick, Net);

        // 600 frames of 1/60 s are 10 s of game time: ten one-second passes, one ten-second pass
        // and no minute pass.
        host.RunFrames(600, 1f / 60f);
        GameTime.TimeScale = 0f;
        // The assertions cover both runs, so the exact counts show that these 600 frames added no
        // call.
        host.RunFrames(600, 1f / 60f);

        Assert.Equal(10, calls.Count(c => c.StartsWith("sec@"))); // at 1, 2, … 10 s; the pass at creation only merges
        Assert.Equal(["sec@60", "sec@120"], calls.Take(2));
        Assert.Equal(["ten@600"], calls.Where(c => c.StartsWith("ten@")));
        Assert.DoesNotContain(calls, c => c.StartsWith("min@"));
    }

    [Fact]
    public void The_hub_is_a_kept_scene_singleton_whose_listeners_survive_scene_loads()
    {
        using var host = new HeadlessHost();
        var calls = new List<string>();
        MonoHelper.AddUpdateListener(new Listener("a", calls, null).Tick, Net);

        // The listener is registered before the load, and a@2 is the usual first call of a new
        // group, so the load neither removes nor delays it.
        Scenes.Load("MainTown");
        host.RunFrames(2);

        Assert.Equal("Singleton of " + typeof(MonoHelper).FullName, MonoHelper.Instance.SceneObject.Name);
        Assert.Equal(["a@2"], calls);
    }

    [Fact]
    public void After_the_hub_is_destroyed_frame_registrations_do_nothing_and_periodic_ones_make_a_new_hub()
    {
        using var host = new HeadlessHost();
        var first = MonoHelper.Instance;
        // Destroys the hub through its own method first, then a second one through its scene
        // object, with a step after each.
        first.DestroySelf();
        host.Step(1f / 60f);
        var calls = new List<string>();

        SceneObject.Destroy(MonoHelper.Instance.SceneObject);
        host.Step(1f / 60f);
        MonoHelper.AddUpdateListener(new Listener("frame", calls, null).Tick, Net);
        // This is a new Listener that equals no registered entry; the line shows that a removal
        // without a hub does not throw.
        MonoHelper.RemoveUpdateListener(new Listener("frame", calls, null).Tick, Net);
        MonoHelper.AddSecTimeUpdateListener(new Listener("sec", calls, null).Tick, Net);
        // 120 frames are two seconds, enough for the new hub to merge the listener and still reach
        // a one-second pass.
        host.RunFrames(120);

        Assert.DoesNotContain(calls, c => c.StartsWith("frame@"));
        Assert.Contains(calls, c => c.StartsWith("sec@"));
    }

    [Fact]
    public void Start_routine_runs_on_the_hub_object()
    {
        using var host = new HeadlessHost();
        var resumed = 0;

        var routine = MonoHelper.StartRoutine(Twice(() => resumed++));
        // The routine needs three resumptions to finish: one to its first yield and one for each
        // tick.
        host.RunFrames(3);

        Assert.True(routine.IsDone);
        Assert.Equal(2, resumed);
    }

    [Fact]
    public void An_empty_hub_calls_and_logs_nothing()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        // Reading Instance creates the hub; without it the test would run with none. The 120
        // frames also reach the one-second phase.
        _ = MonoHelper.Instance;

        host.RunFrames(120);

        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Equality covers the callback, the module type and the use flag, so an entry that is switched
    /// off no longer equals a fresh one for the same callback.
    /// </summary>
    [Fact]
    public void Entries_compare_by_callback_module_type_and_active_flag()
    {
        var owner = new Listener("a", [], null);
        var one = new SingleMehtodPoint(Net, owner.Tick);
        var same = new SingleMehtodPoint(Net, owner.Tick);
        var otherType = new SingleMehtodPoint(E_ModuleType.Battle, owner.Tick);
        var off = new SingleMehtodPoint(Net, owner.Tick) { use = false };

        Assert.Equal(one, same);
        Assert.Equal(one.GetHashCode(), same.GetHashCode());
        Assert.NotEqual(one, otherType);
        Assert.NotEqual(one, off);
        // Fixes the hash formula: a null callback adds 0, so 17 × 23 × 23 = 8993, then the type's
        // hash is added, and the sum is multiplied by 23 before the flag's hash is added. Overflow
        // wraps.
        Assert.Equal(unchecked(((17 * 23) * 23 + Net.GetHashCode()) * 23 + true.GetHashCode()), new SingleMehtodPoint(Net, null).GetHashCode());
    }

    /// <summary>
    /// The flag is set before the action runs, so an action that throws or calls back into the
    /// delegate is not run twice.
    /// </summary>
    private static Action Once(Action action)
    {
        var done = false;
        return () =>
        {
            if (!done)
            {
                done = true;
                action();
            }
        };
    }

    /// <summary>
    /// An iterator runs nothing until it is resumed, and each tick sits behind a yield, so both
    /// ticks need the hub to keep driving it.
    /// </summary>
    private static IEnumerator Twice(Action tick)
    {
        yield return null;
        tick();
        yield return null;
        tick();
    }

    /// <summary>
    /// The call is recorded before the body runs, so a body that throws still leaves its entry in
    /// the list.
    /// </summary>
    private sealed class Listener(string name, List<string> calls, Action? body)
    {
        public void Tick()
        {
            calls.Add(name + "@" + GameTime.FrameCount);
            body?.Invoke();
        }
    }

    /// <summary>
    /// Records like Listener but belongs to a scene object, which can be switched inactive. Calls
    /// must be set to the test's list, or the entries stay in the private default one.
    /// </summary>
    private sealed class OwnedListener : Component
    {
        public List<string> Calls { get; set; } = [];

        public void Tick() => Calls.Add("owned@" + GameTime.FrameCount);
    }
}
