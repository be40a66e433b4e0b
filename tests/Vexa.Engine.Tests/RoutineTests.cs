/*
 * Checks how routines, written as C# iterators, start, wait, nest and end. A test starts one on a
 * component, which runs it at once up to its first yield, then lets the headless host step frames
 * so that the yielded value decides when it goes on. The iterators at the bottom of the class
 * report through callbacks or lists, so the order and frame of each resume can be compared. Most
 * tests read the frame number or a tick count, which depend on the routine being started outside a
 * frame.
 */
using System.Collections;
using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests;

public sealed class RoutineTests
{
    /// <summary>
    /// At 60 fps half a second is 30 frames. The fixed step resumes in frame 2 because no fixed
    /// step falls in frame 1 at this rate.
    /// </summary>
    public static TheoryData<string, object?, int> Waits => new()
    {
        // wait name, the yielded value, frame in which the routine resumes (started outside any frame, at 60 fps)
        { "null", null, 1 },
        { "next frame", WaitNextFrame.Instance, 1 },
        { "end of frame", WaitEndOfFrame.Instance, 1 },
        { "fixed step", WaitFixedStep.Instance, 2 },
        { "half a second", new WaitSeconds(0.5f), 30 },
        { "zero seconds", new WaitSeconds(0f), 1 },
        { "half a second unscaled", new WaitSecondsUnscaled(0.5f), 30 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void A_routine_resumes_when_its_wait_is_over(string wait, object? yielded, int resumeFrame)
    {
        using var host = new HeadlessHost();
        var probe = new SceneObject("p").AddComponent<Probe>();
        // The value -1 is no frame number, so a routine that never resumes fails the comparison.
        var resumedAt = -1;
        var routine = probe.StartRoutine(Once(yielded, () => resumedAt = GameTime.FrameCount));

        host.RunFrames(40);

        // The wait's name serves as the failure message, to tell which row broke.
        Assert.True(routine.IsDone, wait);
        Assert.Equal(resumeFrame, resumedAt);
    }

    [Fact]
    public void Scaled_waits_stand_still_at_time_scale_zero_and_unscaled_ones_do_not()
    {
        using var host = new HeadlessHost();
        var probe = new SceneObject("p").AddComponent<Probe>();
        GameTime.TimeScale = 0f;
        var scaled = probe.StartRoutine(Once(new WaitSeconds(0.1f), () => { }));
        var unscaled = probe.StartRoutine(Once(new WaitSecondsUnscaled(0.1f), () => { }));

        // Thirty frames are half a second of real pace, well beyond the 0.1 s wait, so the scaled
        // routine is held back by the time scale alone.
        host.RunFrames(30);

        Assert.False(scaled.IsDone);
        Assert.True(unscaled.IsDone);
    }

    [Fact]
    public void End_of_frame_comes_after_late_update_and_a_routine_runs_at_once_to_its_first_wait()
    {
        using var host = new HeadlessHost();
        var recorder = new SceneObject("r").AddComponent<Recorder>();
        host.Step(1f / 60f);
        // Drops the create, enable, start and update entries of frame 1, so that what follows is
        // recorded from the routine's start.
        recorder.Calls.Clear();

        recorder.StartRoutine(Steps(recorder.Calls));
        Assert.Equal(["begun@1"], recorder.Calls);
        host.Step(1f / 60f);

        // A null wait resumes after late update, and an end-of-frame wait begun there still ends
        // in the same frame.
        Assert.Equal(["begun@1", "fixed@2", "update@2", "late@2", "frame@2", "end@2"], recorder.Calls);
    }

    [Fact]
    public void A_routine_waits_for_a_nested_routine_to_finish()
    {
        using var host = new HeadlessHost();
        var probe = new SceneObject("p").AddComponent<Probe>();
        var order = new List<string>();

        var outer = probe.StartRoutine(Outer(order));
        // The inner routine needs two frames, and the outer one goes on after that; five leave
        // room to spare.
        host.RunFrames(5);

        Assert.True(outer.IsDone);
        Assert.Equal(["outer", "inner 1", "inner 2", "outer done"], order);
    }

    [Fact]
    public void Stopping_deactivating_or_destroying_ends_routines()
    {
        using var host = new HeadlessHost();
        var stopped = new SceneObject("stopped").AddComponent<Probe>();
        var hidden = new SceneObject("hidden").AddComponent<Probe>();
        var gone = new SceneObject("gone").AddComponent<Probe>();
        var ticks = new Dictionary<string, int> { ["stopped"] = 0, ["hidden"] = 0, ["gone"] = 0 };
        var r1 = stopped.StartRoutine(Forever(() => ticks["stopped"]++));
        hidden.StartRoutine(Forever(() => ticks["hidden"]++));
        gone.StartRoutine(Forever(() => ticks["gone"]++));
        // Each routine has now ticked three times: once on starting and once in each of the two
        // frames.
        host.RunFrames(2);

        stopped.StopRoutine(r1);
        // Stopping and hiding take effect at once, so those two counts stay at 3.
        hidden.SceneObject.SetActive(false);
        SceneObject.Destroy(gone.SceneObject);
        host.RunFrames(3);

        Assert.True(r1.IsDone);
        Assert.Equal(3, ticks["stopped"]);
        Assert.Equal(3, ticks["hidden"]);
        Assert.Equal(4, ticks["gone"]); // still alive for the rest of the frame it was destroyed in
    }

    [Fact]
    public void A_failing_routine_is_logged_and_ended()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var probe = new SceneObject("p").AddComponent<Probe>();

        var routine = probe.StartRoutine(Failing());
        // The failure must not escape from the frame loop, or this call would throw and fail the
        // test.
        host.RunFrames(2);

        Assert.True(routine.IsDone);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("routine broke"));
    }

    /// <summary>
    /// Calls back once the wait is over, then ends; since an iterator runs nothing until it is
    /// advanced, the yield is the first thing the starter sees.
    /// </summary>
    private static IEnumerator Once(object? wait, Action resumed)
    {
        yield return wait;
        resumed();
    }

    private static IEnumerator Steps(List<string> calls)
    {
        calls.Add("begun@" + GameTime.FrameCount);
        yield return null;
        calls.Add("frame@" + GameTime.FrameCount);
        yield return WaitEndOfFrame.Instance;
        calls.Add("end@" + GameTime.FrameCount);
    }

    private static IEnumerator Outer(List<string> order)
    {
        order.Add("outer");
        // Yields the bare iterator without starting it as a routine of its own; the scheduler has
        // to run it to its end before resuming here.
        yield return Inner(order);
        order.Add("outer done");
    }

    private static IEnumerator Inner(List<string> order)
    {
        yield return null;
        order.Add("inner 1");
        yield return null;
        order.Add("inner 2");
    }

    private static IEnumerator Forever(Action tick)
    {
        while (true)
        {
            // Ticks before it waits, so the first tick comes while the routine is being started
            // and not in the next frame.
            tick();
            yield return null;
        }
    }

    private static IEnumerator Failing()
    {
        // Waits one frame first, so the exception is thrown inside the frame loop and not in the
        // call that starts the routine.
        yield return null;
        throw new InvalidOperationException("routine broke");
    }
}
