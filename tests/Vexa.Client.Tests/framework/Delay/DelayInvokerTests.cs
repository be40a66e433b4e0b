/*
 * Checks DelayInvoker, which runs callbacks after a delay, at the end of a frame or fixed step, or
 * on a timer thread. The headless host advances time by hand, so each test schedules calls, steps
 * the host and then reads the fired names. Timed calls are counted down on the fixed step, which
 * is why entries carry the number of the step they fired in. Groups, given as a key of any kind,
 * serve to find and cancel scaled calls. The remaining tests cover reentrancy, failing callbacks
 * and disabling the component.
 */
using Vexa.Client.Framework;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Framework.Delay;

[Collection(SharedStateCollection.Name)]
public sealed class DelayInvokerTests : IDisposable
{
    /// <summary>
    /// One frame of this length completes one fixed step; half of it completes none, which the
    /// tests use to look between steps.
    /// </summary>
    private const float Step = 1f / 30f;

    private readonly HeadlessHost _host = new();
    private readonly List<string> _fired = [];

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The step count is read when the call fires, not when it is scheduled, giving entries such as
    /// "now@1".
    /// </summary>
    private DelayFunction Record(string name) => _ => _fired.Add($"{name}@{_host.Loop.FixedStepCount}");

    [Fact]
    public void Calls_fire_by_due_time_and_due_together_in_scheduling_order()
    {
        DelayInvoker.DelayInvoke(0.5f, Record("a"));
        DelayInvoker.DelayInvoke(0.1f, Record("b"));
        DelayInvoker.DelayInvoke(0.5f, Record("c"));

        // 20 frames are about 0.67 s, enough for the longest delay of 0.5 s.
        _host.RunFrames(20, Step);

        Assert.Equal(["b", "a", "c"], _fired.Select(entry => entry.Split('@')[0]));
        // Both 0.5 s calls fire in the same step, so their order comes from scheduling and not
        // from time.
        Assert.Equal(_fired[1].Split('@')[1], _fired[2].Split('@')[1]);
        // 0.1 s is 3 steps and 0.5 s is 15; one more is allowed because the summed floats may fall
        // just short.
        Assert.InRange(int.Parse(_fired[0].Split('@')[1]), 3, 4);
        Assert.InRange(int.Parse(_fired[1].Split('@')[1]), 15, 16);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_call_without_delay_fires_at_the_next_fixed_step_not_at_once(float delay)
    {
        DelayInvoker.DelayInvoke(delay, Record("now"));

        Assert.Empty(_fired);
        // Half a step passes a frame without a fixed step, so even a call that is already due has
        // to wait.
        _host.Step(Step / 2);
        Assert.Empty(_fired);
        _host.Step(Step / 2);
        Assert.Equal(["now@1"], _fired);
    }

    [Fact]
    public void Scaled_calls_follow_the_time_scale_and_unscaled_calls_real_time()
    {
        GameTime.TimeScale = 0.5f;
        DelayInvoker.DelayInvoke(0.2f, Record("scaled"));
        DelayInvoker.UnscaledDelayInvoke(0.2f, Record("unscaled"));

        // RunUntil returns the frames it used. Real time needs 0.2 * 30 = 6 frames; at half speed
        // the scaled call needs twice as many, hence the sum of about 12 below.
        var framesToUnscaled = _host.RunUntil(() => _fired.Count == 1, 60, Step);
        var framesToScaled = _host.RunUntil(() => _fired.Count == 2, 60, Step);

        Assert.StartsWith("unscaled", _fired[0]);
        Assert.InRange(framesToUnscaled, 6, 7);
        Assert.InRange(framesToUnscaled + framesToScaled, 12, 14);
    }

    [Fact]
    public void Unscaled_calls_count_down_on_the_fixed_step_after_the_scaled_ones_not_on_a_frame_without_one()
    {
        // Scheduled first on purpose: it still fires second, so the order comes from the invoker
        // handling scaled calls before unscaled ones.
        DelayInvoker.UnscaledDelayInvoke(0f, Record("unscaled"));
        DelayInvoker.DelayInvoke(0f, Record("scaled"));

        _host.Step(Step / 2);
        Assert.Empty(_fired);
        _host.Step(Step / 2);

        Assert.Equal(["scaled@1", "unscaled@1"], _fired);
    }

    [Fact]
    public void At_time_scale_zero_no_fixed_step_runs_so_both_kinds_of_timed_call_stand_still()
    {
        GameTime.TimeScale = 0f;
        DelayInvoker.DelayInvoke(0f, Record("scaled"));
        // Unscaled refers to how the delay is measured, not to when it is checked: without fixed
        // steps this call does not fire either.
        DelayInvoker.UnscaledDelayInvoke(0f, Record("unscaled"));
        DelayInvoker.DelayInvokerOnEndOfFixFrame(Record("fixed end"));

        _host.RunFrames(120, Step);
        Assert.Empty(_fired);

        GameTime.TimeScale = 1f;
        _host.Step(Step);
        // The first step after the pause releases everything at once: scaled, then unscaled, then
        // end of step.
        Assert.Equal(["scaled@1", "unscaled@1", "fixed end@1"], _fired);
    }

    [Fact]
    public void An_end_of_frame_call_runs_after_the_frame_updates_once()
    {
        var probe = new SceneObject("probe").AddComponent<FrameProbe>();
        // Scheduled anew from each update, so a single "end of frame" per frame shows that a call
        // is dropped once it has run.
        probe.Schedule = () => DelayInvoker.DelayInvokerOnEndOfFrame(_ => probe.Calls.Add("end of frame"));

        _host.Step(Step);
        _host.Step(Step);

        Assert.Equal(["update", "late update", "end of frame", "update", "late update", "end of frame"], probe.Calls);
    }

    [Fact]
    public void An_end_of_fixed_step_call_waits_for_the_next_fixed_step()
    {
        DelayInvoker.DelayInvokerOnEndOfFixFrame(Record("fixed end"));

        _host.Step(Step / 2);
        Assert.Empty(_fired);
        _host.Step(Step / 2);
        Assert.Equal(["fixed end@1"], _fired);
    }

    [Fact]
    public void A_group_is_found_and_cancelled_by_an_equal_text_of_another_object()
    {
        // Built from characters to get a separate object; two equal literals would be the same
        // interned string and would hide a comparison by reference.
        var scheduledKey = new string("CreateRole".ToCharArray());
        DelayInvoker.DelayInvoke(scheduledKey, 0.1f, Record("role"));
        DelayInvoker.DelayInvoke("Other", 0.1f, Record("other"));
        var askedKey = string.Concat("Create", "Role");

        Assert.NotSame(scheduledKey, askedKey);
        Assert.True(DelayInvoker.ContainInvoke(askedKey));
        DelayInvoker.CancelInvoke(askedKey);
        _host.RunFrames(10, Step);

        Assert.False(DelayInvoker.ContainInvoke(askedKey));
        // A call that has fired is no longer in its group either, so the missing "role" entry is
        // what proves the cancellation. "Other" shows that different groups are left alone.
        Assert.Equal(["other"], _fired.Select(entry => entry.Split('@')[0]));
    }

    [Fact]
    public void Number_groups_match_by_kind_and_value_and_objects_by_identity()
    {
        var owner = new object();
        DelayInvoker.DelayInvoke(5, 1f, Record("int"));
        DelayInvoker.DelayInvoke(7UL, 1f, Record("entity"));
        DelayInvoker.DelayInvoke(owner, 1f, Record("owner"));

        // The same number as a long is a different key from the int 5.
        Assert.False(DelayInvoker.ContainInvoke(5L));
        Assert.True(DelayInvoker.ContainInvoke(5));
        Assert.True(DelayInvoker.ContainInvoke(7UL));
        Assert.False(DelayInvoker.ContainInvoke(new object()));
        Assert.True(DelayInvoker.ContainInvoke(owner));
        // Null finds nothing here, whereas for CancelInvoke it stands for every scaled call.
        Assert.False(DelayInvoker.ContainInvoke(null));
    }

    [Fact]
    public void Cancelling_without_a_group_drops_every_scaled_call_but_no_unscaled_one()
    {
        DelayInvoker.DelayInvoke("grouped", 0.1f, Record("grouped"));
        DelayInvoker.DelayInvoke(0.1f, Record("ungrouped"));
        DelayInvoker.UnscaledDelayInvoke(0.1f, Record("unscaled"));

        // Null drops scaled calls with and without a group; the unscaled call is out of its reach.
        DelayInvoker.CancelInvoke(null);
        _host.RunFrames(10, Step);

        Assert.Equal(["unscaled"], _fired.Select(entry => entry.Split('@')[0]));
    }

    [Fact]
    public void A_firing_call_is_gone_from_its_group_and_may_schedule_itself_again()
    {
        var inside = new List<bool>();
        var rounds = 0;
        // Assigned in two steps because the callback refers to itself.
        DelayFunction again = null!;
        again = _ =>
        {
            // The entry is removed before its callback runs, so a callback may check its own group
            // and schedule again without being mistaken for pending.
            inside.Add(DelayInvoker.ContainInvoke("retry"));
            if (++rounds < 3)
            {
                DelayInvoker.DelayInvoke("retry", Step, again);
            }
        };
        DelayInvoker.DelayInvoke("retry", Step, again);

        _host.RunFrames(10, Step);

        Assert.Equal([false, false, false], inside);
        Assert.False(DelayInvoker.ContainInvoke("retry"));
    }

    [Fact]
    public void A_call_scheduled_with_zero_delay_from_a_firing_call_fires_in_the_same_step()
    {
        // The inner call is added while the step is being handled. It queues behind "second" but
        // is still served in the same step.
        DelayInvoker.DelayInvoke(0f, _ => DelayInvoker.DelayInvoke(0f, Record("inner")));
        DelayInvoker.DelayInvoke(0f, Record("second"));

        _host.Step(Step);

        Assert.Equal(["second@1", "inner@1"], _fired);
    }

    [Fact]
    public void A_failing_call_is_logged_once_and_the_next_due_call_still_fires()
    {
        using var log = new LogCapture();
        DelayInvoker.DelayInvoke(0f, _ => throw new InvalidOperationException("broken"));
        DelayInvoker.DelayInvoke(0f, Record("after"));
        DelayInvoker.DelayInvoke(0f, null);

        // More frames than needed, so a failed call that stayed in the queue would be logged
        // again.
        _host.RunFrames(3, Step);

        Assert.Equal(["after@1"], _fired);
        // Exactly one error also means that the null callback was passed over without a report.
        var error = Assert.Single(log.TextsAt(LogLevel.Error));
        Assert.Contains("DelayInvoker::Invoke() Error:broken\n", error);
    }

    [Fact]
    public void A_call_gets_the_very_array_it_was_scheduled_with()
    {
        var args = new object?[] { 1, "two", null };
        object?[]? received = null;

        DelayInvoker.DelayInvoke(0f, given => received = given, args);
        _host.Step(Step);

        // The array is handed on without copying, so changes made to it before the call fires are
        // visible to the callback.
        Assert.Same(args, received);
    }

    [Fact]
    public void Disabling_the_invoker_drops_pending_timed_and_end_of_frame_calls()
    {
        DelayInvoker.DelayInvoke(0.1f, Record("scaled"));
        DelayInvoker.UnscaledDelayInvoke(0.1f, Record("unscaled"));
        DelayInvoker.DelayInvokerOnEndOfFrame(Record("end of frame"));
        DelayInvoker.DelayInvokerOnEndOfFixFrame(Record("fixed end"));

        // Disabling alone clears the queues. The invoker is enabled again before any frame runs,
        // so calls that had survived would fire in the ten frames that follow.
        DelayInvoker.Instance.Enabled = false;
        DelayInvoker.Instance.Enabled = true;
        _host.RunFrames(10, Step);

        Assert.Empty(_fired);
    }

    [Fact]
    public void A_timer_call_runs_on_a_worker_thread_after_the_whole_seconds()
    {
        using var done = new ManualResetEventSlim();
        var mainThread = Environment.CurrentManagedThreadId;
        var calledOn = 0;

        DelayInvoker.DelayTimeInvoke(0.9f, _ =>
        {
            // Stored before the signal is set, so the waiting thread is sure to read it.
            calledOn = Environment.CurrentManagedThreadId;
            done.Set();
        });

        // No frame is run while the test waits, so the callback cannot depend on the engine loop.
        // It arrives on another thread and must not assume it is on the main one.
        Assert.True(done.Wait(TimeSpan.FromSeconds(5)));
        Assert.NotEqual(mainThread, calledOn);
    }

    /// <summary>
    /// Records the order of the engine's callbacks and lets a test schedule work from inside an
    /// update.
    /// </summary>
    private sealed class FrameProbe : Component
    {
        public List<string> Calls { get; } = [];

        public Action? Schedule { get; set; }

        protected override void OnUpdate()
        {
            Calls.Add("update");
            // Runs after "update" is noted, so whatever it schedules can be placed relative to the
            // rest of that frame.
            Schedule?.Invoke();
        }

        protected override void OnLateUpdate() => Calls.Add("late update");
    }
}
