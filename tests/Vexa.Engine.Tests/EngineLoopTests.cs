/*
 * Checks the frame loop: how frame time turns into fixed steps, in which order component hooks
 * run, how time scale and delta time behave, and what is torn down when a host goes. Each test
 * opens a HeadlessHost, adds components, advances frames by hand and reads the static GameTime,
 * the loop's step count or the calls a Recorder noted as "hook@frame". Frames last a sixtieth of a
 * second unless a test says otherwise, and a fixed step lasts a thirtieth, so two default frames
 * make one step. A host has to be disposed before the next test, since the loop and the clock are
 * static.
 */
using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests;

public sealed class EngineLoopTests
{
    [Fact]
    public void One_second_at_sixty_frames_a_second_runs_exactly_thirty_fixed_steps()
    {
        using var host = new HeadlessHost();
        var recorder = new SceneObject("r").AddComponent<Recorder>();

        host.RunFrames(60);

        Assert.Equal(30, recorder.Calls.Count(c => c.StartsWith("fixed@")));
        Assert.Equal(30, host.Loop.FixedStepCount);
        Assert.Equal(1f, GameTime.Time, 4);
        Assert.Equal(60, GameTime.FrameCount);
    }

    [Fact]
    public void Every_frame_runs_fixed_steps_then_update_then_late_update()
    {
        using var host = new HeadlessHost();
        var recorder = new SceneObject("r").AddComponent<Recorder>();

        host.RunFrames(4);

        // Drops the one-time calls, then groups "update@2" by the part after the @ and joins the
        // names, which gives one string per frame in call order. Frames 1 and 3 have no fixed step
        // because only half a step has built up by then.
        var perFrame = recorder.Calls
            .Where(c => !c.StartsWith("create") && !c.StartsWith("enable") && !c.StartsWith("start"))
            .GroupBy(c => c.Split('@')[1])
            .Select(g => string.Join(",", g.Select(c => c.Split('@')[0])))
            .ToArray();
        Assert.Equal(["update,late", "fixed,update,late", "update,late", "fixed,update,late"], perFrame);
    }

    [Theory]
    [InlineData(1f / 60f, 60, 30)]
    [InlineData(1f / 30f, 30, 30)]
    [InlineData(0.1f, 10, 30)]
    [InlineData(1f, 1, 10)] // catch-up is bounded to ten steps a frame; the backlog is dropped
    [InlineData(0.02f, 1, 0)]
    public void Fixed_steps_follow_the_accumulated_time(float frameSeconds, int frames, int expectedSteps)
    {
        // Ten frames of 0.1 s add up to 1 s and so to 30 steps, while a single frame of 0.02 s
        // stays below the 0.0333 s of one step and runs none.
        using var host = new HeadlessHost();

        host.RunFrames(frames, frameSeconds);

        Assert.Equal(expectedSteps, host.Loop.FixedStepCount);
    }

    [Fact]
    public void A_dropped_backlog_does_not_come_back_in_later_frames()
    {
        using var host = new HeadlessHost();
        host.Step(1f);

        // The first frame was due 30 steps and ran 10. If the other 20 were kept, this short frame
        // would run more; it adds only half a step, so the count stays at 10.
        host.Step(1f / 60f);

        Assert.Equal(10, host.Loop.FixedStepCount);
    }

    [Fact]
    public void Time_scale_scales_game_time_and_fixed_steps_but_not_unscaled_time()
    {
        using var host = new HeadlessHost();
        GameTime.TimeScale = 0.5f;
        host.RunFrames(60);
        Assert.Equal(0.5f, GameTime.Time, 4);
        Assert.Equal(1f, GameTime.UnscaledTime, 4);
        // 60 frames at half scale are 0.5 s of game time, which is 15 fixed steps.
        Assert.Equal(15, host.Loop.FixedStepCount);

        // A scale of zero freezes game time, DeltaTime and the step count at their values, while
        // the unscaled clocks go on to 2 s.
        GameTime.TimeScale = 0f;
        host.RunFrames(60);
        Assert.Equal(0.5f, GameTime.Time, 4);
        Assert.Equal(2f, GameTime.UnscaledTime, 4);
        Assert.Equal(2f, GameTime.RealtimeSinceStartup, 4);
        Assert.Equal(15, host.Loop.FixedStepCount);
        Assert.Equal(0f, GameTime.DeltaTime);
        Assert.Equal(1f / 60f, GameTime.UnscaledDeltaTime, 6);
    }

    [Fact]
    public void Delta_time_inside_a_fixed_step_is_the_fixed_step()
    {
        using var host = new HeadlessHost();
        var seen = new List<float>();
        new SceneObject("s").AddComponent<DeltaSampler>().Seen = seen;

        // The first 0.05 s pays for one step and leaves about 0.0167 s over; the second frame then
        // has about 0.0667 s, enough for two. That gives the pattern in the assertion: one step,
        // update, two steps, update.
        host.RunFrames(2, 0.05f);

        var step = GameTime.FixedDeltaTime;
        Assert.Equal([step, 0.05f, step, step, 0.05f], seen);
        Assert.Equal(1f / 30f, GameTime.FixedDeltaTime, 6);
    }

    [Fact]
    public void A_failing_update_is_logged_and_the_other_components_still_run()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        new SceneObject("bad").AddComponent<Thrower>();
        var recorder = new SceneObject("good").AddComponent<Recorder>();

        host.RunFrames(2);

        Assert.Contains("update@2", recorder.Calls);
        // One error per frame shows that the failing component is called again in the second frame
        // and not switched off after the first exception.
        Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Error && l.Text.Contains("Thrower.OnUpdate")));
    }

    [Fact]
    public void Pause_focus_and_quit_reach_components_and_listeners()
    {
        using var host = new HeadlessHost();
        var recorder = new SceneObject("r").AddComponent<Recorder>();
        var events = new List<string>();
        AppEvents.Paused += p => events.Add("paused " + p);
        AppEvents.Focused += f => events.Add("focused " + f);
        AppEvents.Quitting += () => events.Add("quitting");

        host.Loop.RaisePause(true);
        host.Loop.RaiseFocus(false);
        host.Loop.RaiseQuit();

        Assert.Equal(["paused True", "focused False", "quitting"], events);
        // Skips the create and enable calls made by AddComponent. The rest carry frame 0 because
        // no frame has run.
        Assert.Equal(["pause@0", "blur@0", "quit@0"], recorder.Calls.Skip(2));
    }

    [Fact]
    public void Disposing_the_host_destroys_everything_and_leaves_no_loop()
    {
        var host = new HeadlessHost();
        var recorder = new SceneObject("r").AddComponent<Recorder>();
        host.RunFrames(3);

        host.Dispose();

        Assert.Null(EngineLoop.Current);
        Assert.True(recorder.SceneObject.IsDestroyed);
        // The order matters to components: quit is announced while they are still enabled, then
        // they are disabled, then destroyed.
        Assert.Equal(["quit@3", "disable@3", "destroy@3"], recorder.Calls.TakeLast(3));
        // Scene objects need a current loop, so creating one between two hosts throws.
        Assert.Throws<InvalidOperationException>(() => new SceneObject("late"));
        using var next = new HeadlessHost();
        Assert.Equal(0, GameTime.FrameCount);
        Assert.Null(SceneObject.Find("r"));
    }

    // Each loop counts its frames from the start: what was asked for in the last frame of one loop must not be drawn
    // by the frame of the same number in the next, whose cameras would show another test's shapes.
    [Fact]
    public void Shapes_and_lines_asked_for_under_one_loop_are_gone_under_the_next()
    {
        using (new HeadlessHost())
        {
            Graphics.DrawMeshInstanced(MeshShape.Box, new Material(Shader.Find("OMBRIX/Unlit")!), [System.Numerics.Matrix4x4.Identity], 1);
            DebugLines.DrawLine(System.Numerics.Vector3.Zero, System.Numerics.Vector3.UnitX, Color32.White);
            Assert.Single(Graphics.FrameDraws);
            Assert.Single(DebugLines.Lines);
        }

        // No frame runs under either host, so both stand at the same frame number, and the lists
        // are empty only if the change of loop clears them.
        using var next = new HeadlessHost();
        Assert.Empty(Graphics.FrameDraws);
        Assert.Empty(DebugLines.Lines);
    }

    [Fact]
    public void Run_until_counts_frames_and_fails_past_its_limit()
    {
        using var host = new HeadlessHost();

        Assert.Equal(5, host.RunUntil(() => GameTime.FrameCount == 5));
        var error = Assert.Throws<TimeoutException>(() => host.RunUntil(() => false, maxFrames: 7));
        Assert.Contains("7 frames", error.Message);
        // The frame count keeps rising across both calls: 5 frames until the condition held and 7
        // until the limit, 12 in all.
        Assert.Equal(12, GameTime.FrameCount);
    }

    /// <summary>
    /// Writes the DeltaTime seen by both hooks into one list, so that the order of steps and
    /// updates shows as well as the values. The test hands in its own list before the first frame.
    /// </summary>
    private sealed class DeltaSampler : Component
    {
        public List<float> Seen { get; set; } = [];

        protected override void OnFixedUpdate() => Seen.Add(GameTime.DeltaTime);

        protected override void OnUpdate() => Seen.Add(GameTime.DeltaTime);
    }

    private sealed class Thrower : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException("boom");
    }
}
