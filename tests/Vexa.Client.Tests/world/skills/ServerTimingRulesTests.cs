/*
 * Checks the time arithmetic that fits server times to the client: cooldown left, the offset of a
 * late stage, and the pass and time at which a running cast is joined. Each rule is a static
 * function of a message and a present time in milliseconds, so the cases need no world or clock.
 */
using ProtoMsg;
using Vexa.Client.Skills;

namespace Vexa.Client.Tests.World.Skills;

public class ServerTimingRulesTests
{
    [Theory]
    [InlineData(1000, 6000, 500, 5000)]
    [InlineData(1000, 6000, 1000, 5000)]
    [InlineData(1000, 6000, 4000, 2000)]
    [InlineData(1000, 6000, 6000, 0)]
    [InlineData(1000, 6000, 9000, 0)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(0, 0, -5, 0)]
    [InlineData(6000, 1000, 500, 0)]
    [InlineData(1000, 1000, 500, 0)]
    [InlineData(1000, 1001, 500, 1)]
    public void Cooldown_left_follows_start_and_end(long start, long end, long now, long expected)
    {
        // What is left is the end minus the later of now and start: at 500 it is 6000 - 1000 =
        // 5000, at 4000 it is 2000. It never drops below 0, even with the end before the start.
        var record = new CDData { StartCDTime = start, EndCDTime = end };

        Assert.Equal(expected, CooldownLeft.At(record, now));
    }

    [Theory]
    [InlineData(100, 0)]
    [InlineData(101, 1)]
    [InlineData(350, 250)]
    [InlineData(0, 0)]
    [InlineData(-40, 0)]
    public void Late_stage_starts_part_way(long ageMs, long expectedOffset)
    {
        // The first 100 ms of age are forgiven and then subtracted, so 350 gives 250.
        var stage = new RunStageRet { CreateTime = 1_000_000 };

        Assert.Equal(expectedOffset, StageLateStart.Offset(stage, 1_000_000 + ageMs));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(-4, 0)]
    public void Joined_pass_counts_the_server_loop_from_one(int loop, int expectedPass) =>
        Assert.Equal(expectedPass, CastJoin.PassIndex(new SkillUseRet { CurStageLoop = loop }));

    [Theory]
    [InlineData(1, 10_499, 0)]
    [InlineData(1, 10_500, 500)]
    [InlineData(3, 14_700, 2_700)]
    [InlineData(3, 9_000, 0)]
    public void Joined_pass_time_spent_ignores_less_than_half_a_second(int loop, long now, long expected)
    {
        var reply = new SkillUseRet { CurStageLoop = loop, CurStageTime = 10_000 };

        // Earlier passes are taken off first: loop 3 at 14,700 gives 4,700 - 2 x 1,000 = 2,700.
        Assert.Equal(expected, CastJoin.Elapsed(reply, now, stageDurationMs: 1_000));
    }

    [Fact]
    public void Loop_zero_and_loop_one_join_the_same_pass()
    {
        var zero = new SkillUseRet { CurStageLoop = 0, CurStageTime = 10_000 };
        var one = new SkillUseRet { CurStageLoop = 1, CurStageTime = 10_000 };

        Assert.Equal(CastJoin.Elapsed(zero, 12_000, 800), CastJoin.Elapsed(one, 12_000, 800));
    }
}
