/*
 * Tests the plain Singleton base class for three promises: one instance under concurrent first
 * reads, a new instance after Release, and nothing stored when Init throws. State is static per
 * singleton type, so each test has its own nested class.
 */
using Vexa.Client.Framework;

namespace Vexa.Client.Tests.Framework;

[Collection(SharedStateCollection.Name)]
public sealed class SingletonTests
{
    [Fact]
    public void Two_threads_reading_first_get_one_instance_and_one_init()
    {
        // Lets both threads reach Instance at nearly the same moment.
        using var start = new Barrier(2);
        var seen = new SlowInit[2];
        var threads = Enumerable.Range(0, 2).Select(i => new Thread(() =>
        {
            start.SignalAndWait();
            seen[i] = SlowInit.Instance;
        })).ToArray();
        // Must be set before the threads start, because Init looks up the other reader in this
        // array.
        SlowInit.Readers = threads;

        foreach (var thread in threads)
        {
            thread.Start();
        }

        foreach (var thread in threads)
        {
            thread.Join();
        }

        // Both threads have been joined, so their writes to seen are visible here.
        Assert.Same(seen[0], seen[1]);
        Assert.Equal(1, SlowInit.Constructed);
        Assert.Equal(1, SlowInit.Inits);
        Assert.True(seen[0].InitFinished);
    }

    [Fact]
    public void Release_forgets_the_object_and_the_next_access_makes_and_initialises_a_new_one()
    {
        var first = Counted.Instance;

        Counted.Release();
        var second = Counted.Instance;

        Assert.NotSame(first, second);
        Assert.Equal(1, first.Inits);
        Assert.Equal(1, second.Inits);
        // Release only forgets the object; it does not call Dispose on it.
        Assert.False(first.Disposed);
    }

    [Fact]
    public void A_failing_init_publishes_nothing_and_the_next_access_tries_again()
    {
        FailsOnce.ShouldFail = true;

        Assert.Throws<InvalidOperationException>(() => FailsOnce.Instance);
        FailsOnce.ShouldFail = false;
        var made = FailsOnce.Instance;

        // One failed attempt and one successful one. The failure was not remembered, and the read
        // below returns the stored object.
        Assert.Equal(2, FailsOnce.Attempts);
        Assert.Same(made, FailsOnce.Instance);
    }

    private sealed class SlowInit : Singleton<SlowInit>
    {
        /// <summary>
        /// Static and raised with Interlocked, so a second construction on the other thread would
        /// be counted correctly.
        /// </summary>
        private static int _constructed;
        private static int _inits;

        public SlowInit() => Interlocked.Increment(ref _constructed);

        public static int Constructed => _constructed;

        public static int Inits => _inits;

        public static Thread[] Readers { get; set; } = [];

        public bool InitFinished { get; private set; }

        public override void Init()
        {
            Interlocked.Increment(ref _inits);
            // Hold Init open until the other reader is blocked waiting for it.
            var other = Readers.Single(thread => thread != Thread.CurrentThread);
            // WaitSleepJoin shows that the other thread is blocked, which proves that the reads
            // overlap. The five-second limit keeps the test from hanging if it never blocks.
            Assert.True(SpinWait.SpinUntil(() => (other.ThreadState & ThreadState.WaitSleepJoin) != 0, TimeSpan.FromSeconds(5)));
            InitFinished = true;
        }
    }

    private sealed class Counted : Singleton<Counted>
    {
        public int Inits { get; private set; }

        public bool Disposed { get; private set; }

        public override void Init() => Inits++;

        public override void Dispose() => Disposed = true;
    }

    private sealed class FailsOnce : Singleton<FailsOnce>
    {
        public static bool ShouldFail { get; set; }

        public static int Attempts { get; private set; }

        public override void Init()
        {
            // Counted before the throw, so failed attempts are included.
            Attempts++;
            if (ShouldFail)
            {
                throw new InvalidOperationException("init failed");
            }
        }
    }
}
