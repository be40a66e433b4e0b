/*
 * Checks that pooled message records have one owner at a time and are emptied when given back. Two
 * tests use the pool directly; the third sends records through a received run and an arrival list,
 * then looks for them in a fresh source. The pool is reached through static methods, so the class
 * belongs to the shared-state collection.
 */
using ProtoMsg;
using Vexa.Client.Net;

namespace Vexa.Client.Tests.Net;

[Collection(SharedStateCollection.Name)]
public sealed class MessageHandleDataPoolTests
{
    [Fact]
    public void A_record_returned_twice_is_handed_out_once()
    {
        var record = MessageHandleDataPool.Rent("game");
        MessageHandleDataPool.Return(record);
        // If the second return stored the record again, the two rents below could hand the same
        // object to two owners.
        MessageHandleDataPool.Return(record);

        var first = MessageHandleDataPool.Rent("game");
        var second = MessageHandleDataPool.Rent("battle");

        Assert.NotSame(first, second);
        Assert.Equal("game", first.socketName);
        Assert.Equal("battle", second.socketName);
    }

    [Fact]
    public void A_returned_record_comes_back_empty_while_its_copy_keeps_the_message()
    {
        var message = new MsgRet { RetCode = 7 };
        var record = MessageHandleDataPool.Rent("game");
        record.data = message;
        record.isRPC = true;
        record.enityId = 42;
        record.messageCmd = 1020;
        record.messageName = "MsgRet";
        // Copied before the return, which clears the record; the copy must go on pointing to the
        // same message object.
        var kept = record.Copy();

        MessageHandleDataPool.Return(record);

        Assert.Null(record.data);
        Assert.False(record.isRPC);
        Assert.Equal(0ul, record.enityId);
        Assert.Equal(0, record.messageCmd);
        Assert.Equal("", record.messageName);
        Assert.Same(message, kept.data);
        Assert.Equal((true, 42ul, 1020, "MsgRet", "game"), (kept.isRPC, kept.enityId, kept.messageCmd, kept.messageName, kept.socketName));
    }

    [Fact]
    public void Pooled_records_dispatched_from_a_run_come_back_to_the_pool_empty_and_once_each()
    {
        // A source of its own takes every record given back before, so the next source sees only these.
        new MessageHandleDataSource().Rent("drain");
        var first = MessageHandleDataPool.Rent("game");
        var second = MessageHandleDataPool.Rent("game");
        (first.data, first.messageCmd, first.messageName) = (new MsgRet { RetCode = 1 }, 1020, "MsgRet");
        second.messageCmd = 1021;
        var arrivals = new ArrivalList();
        var run = new ReceivedMessageRun();
        run.Hold(first);
        run.Hold(second);
        // The record is held a second time, yet it yields no message of its own: the third take
        // below gives null.
        run.Hold(first);
        arrivals.HandOver(run);
        arrivals.MoveIn();

        // Each goes back once the message after it is taken; the third take finds none and keeps the second.
        var taken = new[] { arrivals.TakeEarliest(), arrivals.TakeEarliest(), arrivals.TakeEarliest() };
        // One more message lets the next take release the second record, which the empty take had
        // kept.
        Fill(run);
        arrivals.HandOver(run);
        arrivals.MoveIn();
        arrivals.TakeEarliest();

        Assert.Null(taken[2]);
        var source = new MessageHandleDataSource();
        // Renting far more than two records would bring out any record that was stored twice.
        var rented = Enumerable.Range(0, 40).Select(_ => source.Rent("battle")).ToList();
        Assert.Single(rented, r => ReferenceEquals(r, first));
        Assert.Single(rented, r => ReferenceEquals(r, second));
        Assert.Equal(40, rented.Distinct().Count());
        Assert.Equal((null, 0, "", "battle"), (first.data, first.messageCmd, first.messageName, first.socketName));
    }

    private static void Fill(ReceivedMessageRun run)
    {
        // The record from Next is filled before it is passed to Advance.
        var record = run.Next("game");
        record.messageCmd = 1020;
        run.Advance(record);
    }
}
