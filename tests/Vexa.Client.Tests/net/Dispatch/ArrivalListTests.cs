/*
 * Checks how received messages pass from the threads that read them to the one that handles them.
 * A source puts records into a ReceivedMessageRun, with Next and Advance for a record of the run's
 * own or with Hold for one made elsewhere, and ArrivalList.HandOver then passes on what the run
 * holds as one read. The taking side must call MoveIn before TakeEarliest can return those
 * messages, and reads of several runs come out in hand-over order. The first test does this with
 * several threads at once; the others play both sides on one thread, so that the order of steps is
 * fixed.
 */
using ProtoMsg;
using Vexa.Client.Net;

namespace Vexa.Client.Tests.Net;

/// <summary>Received messages from their sources' runs to the main thread's takes, as the network service uses them.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ArrivalListTests
{
    /// <summary>
    /// Each message carries its thread number in messageCmd and its index in enityId, so the taken
    /// list can be split by source afterwards. readLength is how many messages threads 0 and 1
    /// gather before a hand-over.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(64)]
    public void Messages_of_several_threads_are_all_taken_once_each_source_in_its_order(int readLength)
    {
        const int Threads = 4;
        const int PerThread = 3000;
        var arrivals = new ArrivalList();
        var shared = new ReceivedMessageRun();
        var sharedLock = new Lock();
        // Thread 0 fills its run's own records as the decoder does, thread 1 holds records of its own, threads 2 and
        // 3 add one by one to a run they share under a lock, as the network service's single adds do.
        var producers = Enumerable.Range(0, Threads).Select(thread => new Thread(() =>
        {
            var run = new ReceivedMessageRun();
            for (var i = 0; i < PerThread; i++)
            {
                if (thread == 0)
                {
                    var record = run.Next("game");
                    (record.messageCmd, record.enityId, record.data) = (thread, (ulong)i, new MsgRet { RetCode = i });
                    // The record is filled before this call, so that it is complete by the time
                    // the run counts it as held.
                    run.Advance(record);
                }
                else if (thread == 1)
                {
                    run.Hold(new MessageHandleData { messageCmd = thread, enityId = (ulong)i });
                }
                else
                {
                    // Hold and HandOver share one lock, because two threads use this run and
                    // neither may add to it while the other is handing it over.
                    lock (sharedLock)
                    {
                        shared.Hold(new MessageHandleData { messageCmd = thread, enityId = (ulong)i });
                        arrivals.HandOver(shared);
                    }

                    continue;
                }

                if ((i + 1) % readLength == 0)
                {
                    arrivals.HandOver(run);
                }
            }

            // Passes on what the last full read left over: with a readLength of 64, 46 reads cover
            // 2944 messages and 56 remain. With 1 or 3 nothing remains, and threads 2 and 3 never
            // fill this run, so handing over an empty run must add no message.
            arrivals.HandOver(run);
        })).ToList();

        var taken = new List<(int Cmd, ulong Index, object? Data)>();
        producers.ForEach(p => p.Start());
        // Ends the wait after 20 seconds, so that a lost message shows as a wrong count and not as
        // an endless loop.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (taken.Count < Threads * PerThread && DateTime.UtcNow < deadline)
        {
            arrivals.MoveIn();
            // A few at a time, so that the sources go on filling while the main thread takes.
            for (var n = 0; n < 50 && arrivals.TakeEarliest() is { SnapMessageData: { } record }; n++)
            {
                taken.Add((record.messageCmd, record.enityId, record.data));
            }
        }

        // Shows that no producer is left blocked in a hand-over.
        Assert.All(producers, p => Assert.True(p.Join(TimeSpan.FromSeconds(5))));
        Assert.Equal(Threads * PerThread, taken.Count);
        for (var thread = 0; thread < Threads; thread++)
        {
            // Filtering keeps the order of the takes, so a lost, repeated or swapped message of
            // one source fails here. The order between sources is left out, as thread timing
            // decides it.
            var order = taken.Where(r => r.Cmd == thread).Select(r => r.Index);
            Assert.Equal(Enumerable.Range(0, PerThread).Select(i => (ulong)i), order);
        }

        // A record filled again too early would pair an index with the RetCode of another message.
        Assert.All(taken.Where(r => r.Cmd == 0), r => Assert.Equal((int)r.Index, ((MsgRet)r.Data!).RetCode));
        Assert.Equal(0, arrivals.Count);
    }

    [Fact]
    public void Messages_of_several_runs_are_taken_in_the_order_their_reads_were_handed_over()
    {
        var arrivals = new ArrivalList();
        var first = new ReceivedMessageRun();
        var second = new ReceivedMessageRun();

        first.Hold(Record(1));
        arrivals.HandOver(first);
        // Held before message 3 but handed over after it: a read counts from its hand-over.
        second.Hold(Record(4));
        first.Hold(Record(2));
        first.Hold(Record(3));
        arrivals.HandOver(first);
        arrivals.HandOver(second);
        first.Hold(Record(5));
        arrivals.HandOver(first);
        second.Hold(Record(6));
        arrivals.HandOver(second);

        // One call brings in all five hand-overs: 1, then 2 and 3 together, then 4, 5 and 6.
        arrivals.MoveIn();

        Assert.Equal(6, arrivals.Count);
        Assert.Equal([1, 2, 3, 4, 5, 6], TakeAll(arrivals));
    }

    [Fact]
    public void A_source_listed_while_the_only_one_still_has_messages_waiting_is_merged_in_hand_over_order()
    {
        var arrivals = new ArrivalList();
        var first = new ReceivedMessageRun();
        var second = new ReceivedMessageRun();
        first.Hold(Record(1));
        first.Hold(Record(2));
        arrivals.HandOver(first);
        arrivals.MoveIn();
        // Leaves message 2 waiting, so that the first run is not yet drained when the second one
        // is listed.
        Assert.Equal(1, arrivals.TakeEarliest()!.SnapMessageData!.messageCmd);

        // Message 2 came while its run was the only one; 3 and 4 come after a second source is listed.
        second.Hold(Record(3));
        arrivals.HandOver(second);
        first.Hold(Record(4));
        arrivals.HandOver(first);
        arrivals.MoveIn();

        Assert.Equal([2, 3, 4], TakeAll(arrivals));
        // With nothing left to take the result is null, which is also what ends the loop in
        // TakeAll.
        Assert.Null(arrivals.TakeEarliest());
    }

    [Fact]
    public void A_lone_source_taken_from_part_way_through_a_read_is_merged_by_that_read_once_another_source_is_listed()
    {
        var arrivals = new ArrivalList();
        var first = new ReceivedMessageRun();
        var second = new ReceivedMessageRun();
        first.Hold(Record(1));
        first.Hold(Record(2));
        first.Hold(Record(3));
        arrivals.HandOver(first);
        arrivals.MoveIn();
        // Stops inside the first read, which still has 2 and 3 to give.
        Assert.Equal(1, arrivals.TakeEarliest()!.SnapMessageData!.messageCmd);

        second.Hold(Record(10));
        arrivals.HandOver(second);
        first.Hold(Record(4));
        arrivals.HandOver(first);
        arrivals.MoveIn();

        // 2 and 3 belong to a read handed over before 10, so both come ahead of it; 4 was handed
        // over after 10 and comes last.
        Assert.Equal([2, 3, 10, 4], TakeAll(arrivals));
    }

    [Fact]
    public void A_record_held_twice_while_waiting_is_taken_once_and_a_run_waits_until_handed_over()
    {
        var arrivals = new ArrivalList();
        var run = new ReceivedMessageRun();
        var record = Record(1);

        // Handing over the run while it is empty must neither add a message nor keep it from being
        // handed over again later.
        arrivals.HandOver(run);
        run.Hold(record);
        run.Hold(Record(2));
        // The same object again while it still waits: it keeps its first place and is not added a
        // second time, so the takes give 1 and 2.
        run.Hold(record);
        arrivals.MoveIn();
        // The records were held after the hand-over, so MoveIn finds nothing and they stay in the
        // run.
        Assert.Equal(0, arrivals.Count);
        Assert.False(run.IsEmpty);

        arrivals.HandOver(run);
        // IsEmpty speaks of what is not yet handed over, so it is true here although both messages
        // still wait to be taken.
        Assert.True(run.IsEmpty);
        arrivals.MoveIn();
        Assert.Equal([1, 2], TakeAll(arrivals));
        run.Hold(Record(3));
        arrivals.HandOver(run);
        arrivals.MoveIn();
        Assert.Equal([3], TakeAll(arrivals));
    }

    [Fact]
    public void A_taken_message_stays_whole_while_its_source_goes_on_and_after_the_next_ones_are_taken()
    {
        var arrivals = new ArrivalList();
        var run = new ReceivedMessageRun();
        Fill(run, 1);
        arrivals.HandOver(run);
        arrivals.MoveIn();
        // Kept to the end of the test, where the last assert checks that the 4999 later messages
        // have not changed it.
        var kept = arrivals.TakeEarliest()!.SnapMessageData!;

        // Far more than the ring first holds, none taken: the ring grows.
        for (var code = 2; code <= 5000; code++)
        {
            Fill(run, code);
        }

        arrivals.HandOver(run);
        arrivals.MoveIn();
        Assert.Equal(4999, arrivals.Count);
        var rest = new List<int>();
        while (arrivals.TakeEarliest() is { SnapMessageData: { } record })
        {
            rest.Add(((MsgRet)record.data!).RetCode);
        }

        // The second argument of Range is a count, not an end: 4999 numbers from 2 on give 2 to
        // 5000.
        Assert.Equal(Enumerable.Range(2, 4999), rest);
        Assert.Equal((1, 1020), (((MsgRet)kept.data!).RetCode, kept.messageCmd));
    }

    [Fact]
    public void Every_message_of_a_steady_stream_has_a_record_of_its_own()
    {
        var arrivals = new ArrivalList();
        var run = new ReceivedMessageRun();
        var seen = new List<MessageHandleData>();
        for (var code = 0; code < 1000; code++)
        {
            Fill(run, code);
            arrivals.HandOver(run);
            arrivals.MoveIn();
            // Every record stays in the list, so one used again would overwrite a RetCode already
            // collected and also lower the count of distinct objects below 1000.
            seen.Add(arrivals.TakeEarliest()!.SnapMessageData!);
        }

        Assert.Equal(Enumerable.Range(0, 1000), seen.Select(record => ((MsgRet)record.data!).RetCode));
        Assert.Equal(1000, seen.Distinct(ReferenceEqualityComparer.Instance).Count());
    }

    [Fact]
    public void The_messages_of_a_retired_run_are_still_all_taken()
    {
        var arrivals = new ArrivalList();
        var run = new ReceivedMessageRun();
        var other = new ReceivedMessageRun();
        run.Hold(Record(1));
        run.Hold(Record(2));
        arrivals.HandOver(run);
        // Retired after its hand-over but before MoveIn, so its two messages have yet to reach the
        // taking side.
        run.Retire();
        other.Hold(Record(3));
        arrivals.HandOver(other);

        arrivals.MoveIn();
        // Nothing new was handed over since the first call; moving in again must not drop the
        // retired run while 1 and 2 still wait.
        arrivals.MoveIn();

        Assert.Equal([1, 2, 3], TakeAll(arrivals));
        // The other run must go on working after the messages of the retired one have been taken.
        other.Hold(Record(4));
        arrivals.HandOver(other);
        arrivals.MoveIn();
        Assert.Equal([4], TakeAll(arrivals));
    }

    /// <summary>
    /// Makes a record outside any run, for use with Hold. The number goes into messageCmd, which
    /// the order checks read, and into the RetCode as well.
    /// </summary>
    private static MessageHandleData Record(int cmd) => new() { messageCmd = cmd, data = new MsgRet { RetCode = cmd } };

    // As the decoder fills a run: its own next record.
    private static void Fill(ReceivedMessageRun run, int code)
    {
        var record = run.Next("game");
        (record.messageCmd, record.messageName, record.data) = (1020, "MsgRet", new MsgRet { RetCode = code });
        run.Advance(record);
    }

    // Bounded, so that a record taken twice fails the test instead of hanging it.
    private static List<int> TakeAll(ArrivalList arrivals)
    {
        var commands = new List<int>();
        // The count is tested first, so no further message is taken once the limit is reached. 100
        // is far above the six messages of the longest sequence read this way.
        while (commands.Count < 100 && arrivals.TakeEarliest() is { SnapMessageData: { } record })
        {
            commands.Add(record.messageCmd);
        }

        return commands;
    }
}
