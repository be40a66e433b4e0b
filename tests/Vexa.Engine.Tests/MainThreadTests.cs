namespace Vexa.Engine.Tests;

public sealed class MainThreadTests
{
    [Fact]
    public void Actions_posted_from_another_thread_run_on_the_loop_thread_at_the_next_frame()
    {
        using var host = new HeadlessHost();
        var ranOn = -1;
        var frame = -1;
        var loopThread = Environment.CurrentManagedThreadId;

        var poster = new Thread(() => MainThread.Post(() =>
        {
            ranOn = Environment.CurrentManagedThreadId;
            frame = GameTime.FrameCount;
        }));
        poster.Start();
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
}
