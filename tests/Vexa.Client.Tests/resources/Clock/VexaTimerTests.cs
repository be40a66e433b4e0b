/*
 * Checks the life of a VexaTimer: enter, stay, interval, end, pause, release and reset. A new
 * timer joins the timer list of TimeManager.Instance by itself, so the constructor first drops the
 * old service and then has a stepper call RunTimers in each fixed step. Tests create timers, let
 * RunSeconds run frames of 1/30 s, and then read the recorded calls and the list.
 */
using Vexa.Engine;
using VexaProject.Service.Time;
using VexaProject.Service.Time.Base;

namespace Vexa.Client.Tests.Resources;

[Collection(SharedStateCollection.Name)]
public sealed class VexaTimerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TimeManager _time;
    private readonly FixedStepper _stepper;

    public VexaTimerTests()
    {
        // The timers join the time service the game has; each test gets a fresh one.
        Singletons.Forget<TimeManager>();
        _time = TimeManager.Instance;
        _stepper = new SceneObject("Stepper").AddComponent<FixedStepper>();
        _stepper.Step = _time.RunTimers;
    }

    /// <summary>
    /// Rounding, not truncation, keeps a float product just under a whole number from losing a
    /// frame.
    /// </summary>
    private void RunSeconds(float seconds) => _host.RunFrames((int)Math.Round(seconds * 30), 1f / 30f);

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_run_enters_once_repeats_its_interval_and_ends_once(bool isDestroy, int left)
    {
        var calls = new List<string>();
        var timer = new VexaTimer(5f, isDestroy)
        {
            onEnter = () => calls.Add("enter"),
            onEnd = () => calls.Add("end"),
        };
        timer.SetInterval(1f, _ => calls.Add("interval"));

        RunSeconds(6f);

        Assert.Equal("enter", calls[0]);
        Assert.Equal(1, calls.Count(c => c == "enter"));
        Assert.Equal(1, calls.Count(c => c == "end"));
        Assert.Equal("end", calls[^1]);
        // Float sums decide whether 1 s is passed on step 30 or 31. At 31 steps the calls fall on
        // 31, 62, 93 and 124, and a fifth would come after the end at about step 150, so four and
        // five are both right.
        Assert.InRange(calls.Count(c => c == "interval"), 4, 5);
        Assert.False(timer.isActive);
        Assert.Equal(left, _time.timerList.Count);
    }

    [Fact]
    public void The_interval_fires_on_the_first_step_past_it_and_drops_the_excess()
    {
        var fired = new List<int>();
        var timer = new VexaTimer(100f);
        // A carried excess would bring the third call at step 11, the first past 0.36 s, instead
        // of 12. The 100 s duration keeps the end out of the 30 steps.
        timer.SetInterval(0.12f, _ => fired.Add(_stepper.Steps));

        RunSeconds(1f);

        // Each step adds 1/30 s: 0.12 s is passed on the 4th step after each call; a carried excess would fire sooner.
        Assert.Equal([4, 8, 12, 16, 20, 24, 28], fired);
    }

    [Fact]
    public void A_paused_timer_neither_advances_nor_calls_anything()
    {
        int stays = 0;
        var timer = new VexaTimer(5f, isPause: true) { onStay = () => stays++ };

        RunSeconds(1f);

        Assert.Equal(0, stays);
        Assert.Equal(5f, timer.GetRemainTime());
    }

    [Fact]
    public void A_timer_released_in_its_own_step_finishes_that_step_and_leaves()
    {
        VexaTimer? timer = null;
        int ends = 0;
        // The duration is shorter than one step, so the release and the end fall in the same step,
        // and onEnd must still come exactly once. The variable is declared first because the
        // lambda captures it before the timer exists.
        timer = new VexaTimer(0.01f) { onStay = () => timer!.Release(), onEnd = () => ends++ };

        RunSeconds(0.1f);

        Assert.Equal(1, ends);
        Assert.Empty(_time.timerList);
    }

    [Fact]
    public void Reset_starts_a_kept_timer_again()
    {
        int enters = 0;
        var timer = new VexaTimer(0.1f, isDestroy: false) { onEnter = () => enters++ };
        RunSeconds(0.5f);

        // The timer ended in the first run but stayed in the list, which is what lets the reset
        // reach it and make it enter again.
        _time.OnTimeReset();
        RunSeconds(0.5f);

        Assert.Equal(2, enters);
        Assert.Single(_time.timerList);
        Assert.False(timer.isActive);
    }

    public void Dispose()
    {
        Singletons.Forget<TimeManager>();
        _host.Dispose();
    }
}
