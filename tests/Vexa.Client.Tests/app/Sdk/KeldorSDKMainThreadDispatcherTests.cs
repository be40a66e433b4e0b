/*
 * Checks the queue that carries callbacks from other threads to the main thread of the running
 * game loop. A test starts a headless host, makes the dispatcher on the main thread, enqueues
 * callbacks, and runs frames, each of which drains the queue. The tests fix the arrival order,
 * what happens to callbacks added during a drain, and that a failing or self-queueing callback
 * does not block the rest. The last test leaves the dispatcher out and checks that an answer is
 * then dropped.
 */
using KeldorSDK;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.App.Sdk;

/// <summary>
/// The dispatcher and its pending count are static, so these tests must not run beside others that
/// use them; xUnit runs the tests of one collection one after another.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class KeldorSDKMainThreadDispatcherTests
{
    [Fact]
    public void Callbacks_from_a_worker_thread_run_on_the_next_frame_on_the_main_thread_in_arrival_order()
    {
        using var host = new HeadlessHost();
        var dispatcher = KeldorSDKMainThreadDispatcher.Instance();
        var ran = new List<(int Order, bool OnMain)>();

        var worker = new Thread(() =>
        {
            for (var i = 0; i < 5; i++)
            {
                // Each callback needs its own copy. The loop variable is shared by all the
                // lambdas, and by the time they run it would read 5 in every one.
                var order = i;
                dispatcher.Enqueue(() => ran.Add((order, MainThread.IsMainThread)));
            }
        });
        worker.Start();
        Assert.True(worker.Join(TimeSpan.FromSeconds(10)));
        // The worker has finished by now, so a count of zero shows that Enqueue only stored the
        // callbacks and ran none on the worker's thread.
        var beforeFrame = ran.Count;
        host.RunFrames(1);

        Assert.Equal(0, beforeFrame);
        Assert.Equal([(0, true), (1, true), (2, true), (3, true), (4, true)], ran);
    }

    [Fact]
    public void A_callback_that_arrives_during_the_drain_runs_in_the_same_drain_and_a_failing_one_stops_none()
    {
        using var host = new HeadlessHost();
        var dispatcher = KeldorSDKMainThreadDispatcher.Instance();
        var ran = new List<string>();

        dispatcher.Enqueue(() =>
        {
            ran.Add("first");
            var native = new Thread(() => dispatcher.Enqueue(() => ran.Add("from a native thread during the drain")));
            native.Start();
            // A drain that ran its callbacks under the lock would leave the native thread waiting here.
            if (!native.Join(TimeSpan.FromSeconds(10)))
            {
                ran.Add("the native thread was held");
            }
            dispatcher.Enqueue(() => ran.Add("from the main thread during the drain"));
            // Thrown last, after this callback has queued two more, so the test can show that the
            // failure loses neither these nor "second".
            throw new InvalidOperationException("a handler that fails");
        });
        // Queued before the drain starts, so it runs ahead of the two callbacks that arrive during
        // it.
        dispatcher.Enqueue(() => ran.Add("second"));
        host.RunFrames(1);

        Assert.Equal(["first", "second", "from a native thread during the drain", "from the main thread during the drain"], ran);
        Assert.Equal(0, KeldorSDKMainThreadDispatcher.PendingCount);
    }

    // Running in the same drain whatever arrives during it would never end the frame for a handler that queues itself.
    [Fact]
    public void A_handler_that_keeps_queueing_itself_lets_the_frame_end_and_goes_on_next_frame()
    {
        using var host = new HeadlessHost();
        var dispatcher = KeldorSDKMainThreadDispatcher.Instance();
        var runs = 0;
        var keepGoing = true;
        // Each run queues one successor at most, so the queue never holds more than one of them.
        void Again()
        {
            runs++;
            if (keepGoing)
            {
                dispatcher.Enqueue(Again);
            }
        }

        dispatcher.Enqueue(Again);
        host.RunFrames(1);
        var firstFrame = runs;
        host.RunFrames(1);

        // Read before the handler is told to stop: the last run of the second frame has left its
        // successor waiting. The third frame runs that one, which queues nothing, and the count
        // falls to 0.
        var pending = KeldorSDKMainThreadDispatcher.PendingCount;
        keepGoing = false;
        host.RunFrames(1);

        // At least 2 shows that a callback queued during the drain still runs in that frame; the
        // upper bound shows that the drain has a limit.
        Assert.InRange(firstFrame, 2, 1000);
        Assert.True(runs > firstFrame);
        Assert.Equal(1, pending);
        Assert.Equal(0, KeldorSDKMainThreadDispatcher.PendingCount);
    }

    [Fact]
    public void An_answer_from_a_native_thread_while_no_dispatcher_runs_makes_none_and_is_dropped()
    {
        using var log = new LogCapture();
        using var host = new HeadlessHost();
        var ran = new List<string>();

        // The loop is running but Instance was never called, so the callback finds no dispatcher.
        // It must not make one from this thread.
        var native = new Thread(() => new KeldorAndroidSDKCallback((_, method, _) => ran.Add(method)).callback("platform", "login", "{}"));
        native.Start();
        Assert.True(native.Join(TimeSpan.FromSeconds(10)));
        // Two frames give a callback that was kept by mistake the chance to run and be noticed.
        host.RunFrames(2);

        Assert.False(KeldorSDKMainThreadDispatcher.Exists());
        Assert.Null(SceneObject.Find(KeldorSDKMainThreadDispatcher.DispatcherName));
        Assert.Empty(ran);
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Warning && line.Text.Contains("no dispatcher running"));
    }
}
