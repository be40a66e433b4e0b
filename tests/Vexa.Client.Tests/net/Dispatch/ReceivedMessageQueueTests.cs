/*
 * Checks ReceivedMessageQueue, which receiving threads fill and one thread empties, and
 * ReceivedMessageRun, which gathers the records of one read before they are queued together.
 * TakeAll hands over what is waiting as a chain, and TakeNext steps from one record to the
 * following one. The tests look for lost, doubled and reordered records, both with threads adding
 * at once and with the same record added repeatedly.
 */
using Vexa.Client.Net;

namespace Vexa.Client.Tests.Net;

public sealed class ReceivedMessageQueueTests
{
    [Fact]
    public void Records_added_from_several_threads_are_all_taken_once_each_thread_in_its_order()
    {
        const int Threads = 4;
        const int PerThread = 2000;
        var queue = new ReceivedMessageQueue();
        var producers = Enumerable.Range(0, Threads).Select(thread => new Thread(() =>
        {
            for (var i = 0; i < PerThread; i++)
            {
                // The command holds the thread number and the entity id the position within that
                // thread, so the order can be checked per producer afterwards.
                queue.Add(new MessageHandleData { messageCmd = thread, enityId = (ulong)i });
            }
        })).ToList();

        var taken = new List<MessageHandleData>();
        producers.ForEach(p => p.Start());
        // Taking starts while the producers are still adding. The deadline turns a lost record
        // into a failed count instead of an endless loop.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (taken.Count < Threads * PerThread && DateTime.UtcNow < deadline)
        {
            for (var record = queue.TakeAll(); record is not null; record = ReceivedMessageQueue.TakeNext(record))
            {
                taken.Add(record);
            }
        }

        Assert.All(producers, p => Assert.True(p.Join(TimeSpan.FromSeconds(5))));
        Assert.Equal(Threads * PerThread, taken.Count);
        for (var thread = 0; thread < Threads; thread++)
        {
            var order = taken.Where(r => r.messageCmd == thread).Select(r => r.enityId);
            // Only the order within one thread is fixed; records of different threads may
            // interleave in any way.
            Assert.Equal(Enumerable.Range(0, PerThread).Select(i => (ulong)i), order);
        }
    }

    [Fact]
    public void A_record_added_twice_while_waiting_is_taken_once_and_can_be_added_again_once_taken()
    {
        var queue = new ReceivedMessageQueue();
        var record = new MessageHandleData { messageCmd = 1 };
        var other = new MessageHandleData { messageCmd = 2 };

        queue.Add(record);
        queue.Add(other);
        // The record is still waiting, so this call must neither queue it twice nor move it: the
        // result is 1, 2 and not 2, 1.
        queue.Add(record);

        Assert.Equal([1, 2], Drain(queue));
        // Once taken, the record is free again and a new Add has to accept it.
        queue.Add(record);
        Assert.Equal([1], Drain(queue));
        Assert.Null(queue.TakeAll());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(64)]
    public void Runs_added_from_several_threads_beside_single_records_are_all_taken_once_in_order(int runLength)
    {
        const int Threads = 4;
        // 1920 is divisible by each run length (1, 3 and 64), so every run is full when it is
        // added and none is left over after the loop.
        const int PerThread = 1920;
        var queue = new ReceivedMessageQueue();
        // Threads 0 and 1 add runs of their read, threads 2 and 3 add record by record, all at once.
        var producers = Enumerable.Range(0, Threads).Select(thread => new Thread(() =>
        {
            var run = new ReceivedMessageRun();
            for (var i = 0; i < PerThread; i++)
            {
                var record = new MessageHandleData { messageCmd = thread, enityId = (ulong)i };
                if (thread < 2)
                {
                    run.Hold(record);
                    if ((i + 1) % runLength == 0)
                    {
                        // The same run object is filled again after each Add, so Add has to leave
                        // it empty.
                        queue.Add(run);
                    }
                }
                else
                {
                    queue.Add(record);
                }
            }

            // The run is empty here for all four threads, which also checks that adding an empty
            // run amid other producers does no harm.
            queue.Add(run);
        })).ToList();

        var taken = new List<MessageHandleData>();
        producers.ForEach(p => p.Start());
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (taken.Count < Threads * PerThread && DateTime.UtcNow < deadline)
        {
            // The limit of 7680 records lets the loop end at 7681 if the chain were linked into a
            // circle, and the count check below then fails.
            for (var record = queue.TakeAll(); record is not null && taken.Count <= Threads * PerThread; record = ReceivedMessageQueue.TakeNext(record))
            {
                taken.Add(record);
            }
        }

        Assert.All(producers, p => Assert.True(p.Join(TimeSpan.FromSeconds(5))));
        Assert.Equal(Threads * PerThread, taken.Count);
        for (var thread = 0; thread < Threads; thread++)
        {
            var order = taken.Where(r => r.messageCmd == thread).Select(r => r.enityId);
            Assert.Equal(Enumerable.Range(0, PerThread).Select(i => (ulong)i), order);
        }
    }

    [Fact]
    public void A_run_holds_a_record_once_waits_until_added_and_is_empty_afterwards()
    {
        var queue = new ReceivedMessageQueue();
        var run = new ReceivedMessageRun();
        var first = new MessageHandleData { messageCmd = 1 };

        // Adding a run before anything was held must leave the queue empty, as the first drain
        // shows by returning only 3.
        queue.Add(run);
        run.Hold(first);
        run.Hold(new MessageHandleData { messageCmd = 2 });
        run.Hold(first);
        queue.Add(new MessageHandleData { messageCmd = 3 });

        // Records 1 and 2 were held earlier but stay out of the queue until their run is added.
        Assert.Equal([3], Drain(queue));
        queue.Add(run);
        Assert.True(run.IsEmpty);
        // The run was emptied by the previous Add, so repeating it must not queue 1 and 2 again.
        queue.Add(run);
        Assert.Equal([1, 2], Drain(queue));
        run.Hold(first);
        queue.Add(run);
        Assert.Equal([1], Drain(queue));
    }

    // Bounded, so that a chain linked into a loop fails the test instead of hanging it.
    private static List<int> Drain(ReceivedMessageQueue queue)
    {
        var commands = new List<int>();
        for (var record = queue.TakeAll(); record is not null && commands.Count < 100; record = ReceivedMessageQueue.TakeNext(record))
        {
            commands.Add(record.messageCmd);
        }

        return commands;
    }
}
