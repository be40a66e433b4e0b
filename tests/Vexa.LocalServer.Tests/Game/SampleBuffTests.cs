/*
 * Drives SampleBuff with hand-picked millisecond times, so no clock or server is needed. Add
 * returns a command with its message: a create for a new buff, a sync for one already running.
 * Step returns an end message once the time is over and null otherwise. The tests follow the stack
 * count, the start time and the runtime id that ties these messages together.
 */
using ProtoMsg;
using Vexa.LocalServer.Game;

namespace Vexa.LocalServer.Tests.Game;

public sealed class SampleBuffTests
{
    private const ulong Owner = 77;

    [Fact]
    public void An_add_starts_the_buff_further_adds_add_stacks_up_to_three_and_start_its_time_again()
    {
        var buff = new SampleBuff();

        var first = buff.Add(SampleBuff.BuffId, 0, Owner, 1_000);
        var create = Assert.IsType<BuffCreateRet>(first!.Value.Message);
        Assert.Equal((GameCommand.BuffCreateRet, Owner, SampleBuff.BuffId), (first.Value.Cmd, create.OwnerEntityID, create.BuffID));
        Assert.Equal([("StartTime", 1_000L), ("LiveTime", SampleBuff.LiveMilli), ("StackCount", 1L)], Values(create.BlackList));

        // With the first add at 1000 the stacks go 1, 2, 3, and the fourth add at 4000 stays at 3
        // but still moves StartTime to 4000.
        RuntimeSyncRet? last = null;
        foreach (var at in new long[] { 2_000, 3_000, 4_000 })
        {
            var hit = buff.Add(SampleBuff.BuffId, 0, Owner, at)!.Value;
            Assert.Equal(GameCommand.RuntimeSyncRet, hit.Cmd);
            last = Assert.IsType<RuntimeSyncRet>(hit.Message);
        }

        // The sync carries the runtime id of the create, so it updates the same buff rather than a
        // second one.
        Assert.Equal((create.RuntimeID, RuntimeEnumType.Buff), (last!.RuntimeID, last.RuntimeType));
        Assert.Equal([("StartTime", 4_000L), ("LiveTime", SampleBuff.LiveMilli), ("StackCount", 3L)], Values(last.BlackList));
    }

    [Fact]
    public void The_buff_ends_once_its_time_from_the_last_add_is_over_and_the_next_add_starts_a_new_one()
    {
        var buff = new SampleBuff();
        var create = (BuffCreateRet)buff.Add(SampleBuff.BuffId, 0, Owner, 1_000)!.Value.Message;
        buff.Add(SampleBuff.BuffId, 0, Owner, 5_000);

        // The time runs from the add at 5000, not from 1000: one millisecond before 5000 +
        // LiveMilli nothing ends, and at that very moment it does.
        Assert.Null(buff.Step(Owner, 5_000 + SampleBuff.LiveMilli - 1));
        var end = buff.Step(Owner, 5_000 + SampleBuff.LiveMilli);
        Assert.Equal((create.RuntimeID, SKillEndType.Outtime), (end!.RuntimeID, end.EndType));
        // The end is told once; later steps find no buff.
        Assert.Null(buff.Step(Owner, 20_000));

        var again = Assert.IsType<BuffCreateRet>(buff.Add(SampleBuff.BuffId, 0, Owner, 30_000)!.Value.Message);
        Assert.NotEqual(create.RuntimeID, again.RuntimeID);
    }

    [Fact]
    public void Other_buffs_are_not_added()
    {
        var buff = new SampleBuff();

        Assert.Null(buff.Add(9002, 0, Owner, 1_000));
        Assert.Null(buff.Step(Owner, 100_000));
    }

    /// <summary>
    /// The values come as either 64-bit or 32-bit integers, so both are widened to long for one
    /// comparison.
    /// </summary>
    private static (string, long)[] Values(IEnumerable<BlackBoardNode> nodes) =>
        nodes.Select(n => (n.Key, n.PropValueCase == BlackBoardNode.PropValueOneofCase.Int64Value ? n.Int64Value : n.Int32Value)).ToArray();
}
