/*
 * Checks when repeated callbacks on a component run, catch up and stop. The tests start a repeat
 * on a probe component, advance a headless host by frames of 1/60 s or by one long step, and
 * compare the calls counted so far. Calls fall due on scaled game time, so the expected numbers
 * follow from delay, period and time passed.
 */
using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests;

public sealed class RepeatTests
{
    [Fact]
    public void A_repeat_without_delay_runs_in_the_next_frame_and_then_once_a_period_of_scaled_time()
    {
        using var host = new HeadlessHost();
        var probe = new SceneObject("p").AddComponent<Probe>();
        var frames = new List<int>();
        probe.Repeat(() => frames.Add(GameTime.FrameCount), 0f, 1f);

        // Due times count from the start of the repeat and not from the frame that ran the first
        // call, so the second call comes at 1.0 s in frame 60 and not in frame 61.
        host.RunFrames(121);
        GameTime.TimeScale = 0f;
        host.RunFrames(120);

        Assert.Equal([1, 60, 120], frames);
    }

    [Fact]
    public void A_delayed_repeat_waits_for_its_delay_and_cancel_stops_it()
    {
        using var host = new HeadlessHost();
        var probe = new SceneObject("p").AddComponent<Probe>();
        var calls = 0;
        void Tick() => calls++;
        probe.Repeat(Tick, 0.5f, 0.25f);

        host.RunFrames(29);
        Assert.Equal(0, calls);
        host.RunFrames(31);
        Assert.Equal(3, calls); // at 0.5, 0.75 and 1.0 s

        // Delegates made from the same local function compare equal, so passing `Tick` again finds
        // the repeat; a second lambda with the same body would not match.
        probe.CancelRepeat(Tick);
        host.RunFrames(60);
        Assert.Equal(3, calls);
    }

    [Fact]
    public void A_long_frame_catches_up_a_bounded_number_of_calls()
    {
        using var host = new HeadlessHost();
        var probe = new SceneObject("p").AddComponent<Probe>();
        var calls = 0;
        probe.Repeat(() => calls++, 0f, 0.1f);

        host.Step(0.35f);
        Assert.Equal(4, calls); // 0, 0.1, 0.2, 0.3
        host.Step(100f);
        // At a period of 0.1 s, 100 s would owe about a thousand calls, yet the count rises by
        // just ten.
        Assert.Equal(14, calls);
    }

    [Fact]
    public void Repeats_of_a_destroyed_component_stop()
    {
        using var host = new HeadlessHost();
        var probe = new SceneObject("p").AddComponent<Probe>();
        var calls = 0;
        probe.Repeat(() => calls++, 1f / 60f, 1f / 60f);
        host.RunFrames(2);

        SceneObject.Destroy(probe.SceneObject);
        host.RunFrames(5);

        // Two calls come before the destruction, and a third in the next frame, because the
        // component lives until that frame ends.
        Assert.Equal(3, calls);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_period_that_is_not_positive_is_refused(float period)
    {
        using var host = new HeadlessHost();
        var probe = new SceneObject("p").AddComponent<Probe>();

        Assert.Throws<ArgumentOutOfRangeException>(() => probe.Repeat(() => { }, 0f, period));
    }
}
