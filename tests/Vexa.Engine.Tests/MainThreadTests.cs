/*
 * Checks how work from other threads reaches the frame loop: posted actions, awaits and blocking
 * sends. The thread that creates the `HeadlessHost` acts as the loop thread, and queued work runs
 * only when the test steps a frame. Other threads are joined or polled before the result is
 * checked, which keeps the order of events fixed. Several tests dispose one host and start
 * another, because waiting work must end with the host it was meant for.
 */
namespace Vexa.Engine.Tests;

public sealed class MainThreadTests
{
    [Fact]
    public void Actions_posted_from_another_thread_run_on_the_loop_thread_at_the_next_frame()
    {
        using var host = new HeadlessHost();
        // -1 stands for "has not run", as managed thread ids are positive.
        var ranOn = -1;
        var frame = -1;
        var loopThread = Environment.CurrentManagedThreadId;

        var poster = new Thread(() => MainThread.Post(() =>
        {
            ranOn = Environment.CurrentManagedThreadId;
            frame = GameTime.FrameCount;
        }));
        poster.Start();
        // Joining first makes sure the action is already queued, so the check below shows that it
        // waits for a frame.
        poster.Join();
        Assert.Equal(-1, ranOn);

        host.Step(1f / 60f);

        Assert.Equal(loopThread, ranOn);
        Assert.Equal(1, frame);
        Assert.True(MainThread.IsMainThread);
    }

    [Fact]
    public void Work_left_or_posted_after_a_host_shut_down_does_not_run_in_the_next_host()
    {
        var ran = new List<string>();
        using (var first = new HeadlessHost())
        {
            // The block ends without a step, so this action is still queued when the host is
            // disposed.
            MainThread.Post(() => ran.Add("left waiting"));
        }

        var late = new Thread(() => MainThread.Post(() => ran.Add("posted after the shut-down")));
        late.Start();
        late.Join();
        using var second = new HeadlessHost();
        MainThread.Post(() => ran.Add("posted for the second host"));

        second.RunFrames(2);

        Assert.Equal(["posted for the second host"], ran);
    }

    [Fact]
    public void An_action_posted_while_draining_runs_in_the_following_frame()
    {
        using var host = new HeadlessHost();
        var frames = new List<int>();
        MainThread.Post(() =>
        {
            frames.Add(GameTime.FrameCount);
            // The outer action runs in frame 1 and queues this one for frame 2. The third frame
            // would expose a second run.
            MainThread.Post(() => frames.Add(GameTime.FrameCount));
        });

        host.RunFrames(3);

        Assert.Equal([1, 2], frames);
    }

    [Fact]
    public void Await_resumes_on_the_loop_thread()
    {
        using var host = new HeadlessHost();
        var loopThread = Environment.CurrentManagedThreadId;
        int? resumedOn = null;
        var worker = -1;

        async Task Flow()
        {
            // The await captures the host's synchronization context, so the line after it runs
            // only when a step drains the queue.
            await Task.Run(() => worker = Environment.CurrentManagedThreadId);
            resumedOn = Environment.CurrentManagedThreadId;
        }

        var flow = Flow();
        // The worker runs on the thread pool in real time, so step frames until its continuation has come back.
        var completed = SpinWait.SpinUntil(() =>
        {
            host.Step(1f / 60f);
            return flow.IsCompleted;
        }, TimeSpan.FromSeconds(10));

        Assert.True(completed);

        Assert.Equal(loopThread, resumedOn);
        Assert.NotEqual(loopThread, worker);
    }

    [Fact]
    public void Is_main_thread_is_false_on_other_threads()
    {
        using var host = new HeadlessHost();
        // Starts as true, so the false checked below must have come from the other thread.
        var onWorker = true;

        var thread = new Thread(() => onWorker = MainThread.IsMainThread);
        thread.Start();
        thread.Join();

        Assert.False(onWorker);
    }

    [Fact]
    public void A_failing_action_is_logged_and_the_next_one_still_runs()
    {
        using var host = new HeadlessHost();
        using var log = new Support.LogCapture();
        var ran = false;
        MainThread.Post(() => throw new InvalidOperationException("posted failure"));
        MainThread.Post(() => ran = true);

        host.Step(1f / 60f);

        Assert.True(ran);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("posted failure"));
    }

    [Fact]
    public void An_await_begun_in_one_host_that_completes_after_it_shut_down_does_not_resume_in_the_next()
    {
        var resumed = new List<string>();
        var release = new TaskCompletionSource();
        using (var first = new HeadlessHost())
        {
            _ = Resume(release.Task, resumed, "the first host's flow");
        }

        using var second = new HeadlessHost();
        // Released only once the second host is running, so a continuation sent to the wrong loop
        // would have frames to run in.
        var released = new Thread(release.SetResult);
        released.Start();
        released.Join();
        _ = Resume(Task.Run(() => { }), resumed, "the second host's flow");
        Assert.True(SpinWait.SpinUntil(() =>
        {
            second.Step(1f / 60f);
            return resumed.Count > 0;
        }, TimeSpan.FromSeconds(10)));
        // The second flow has resumed by now; the extra frames give the first one time to show up
        // if it were going to.
        second.RunFrames(3);

        Assert.Equal(["the second host's flow"], resumed);

        static async Task Resume(Task awaited, List<string> resumed, string name)
        {
            await awaited;
            resumed.Add(name);
        }
    }

    [Fact]
    public void A_call_sent_to_a_loop_that_shuts_down_before_running_it_fails_instead_of_waiting_for_ever()
    {
        Exception? failure = null;
        Thread sender;
        using (var host = new HeadlessHost())
        {
            var context = SynchronizationContext.Current!;
            // `Send` blocks its caller until the loop has run the callback, and no frame is
            // stepped here. The exception is recorded because an unhandled one on a plain thread
            // would end the test process.
            sender = new Thread(() => failure = Record.Exception(() => context.Send(_ => { }, null)));
            sender.Start();
            // Waits until the sender is really blocked, so that the host is disposed with the call
            // pending. `ThreadState` is a set of flags, hence the mask.
            Assert.True(SpinWait.SpinUntil(() => (sender.ThreadState & ThreadState.WaitSleepJoin) != 0, TimeSpan.FromSeconds(5)));
        }

        // The time limit turns an endless wait into a failed test.
        Assert.True(sender.Join(TimeSpan.FromSeconds(5)));
        Assert.IsType<InvalidOperationException>(failure);
    }
}
