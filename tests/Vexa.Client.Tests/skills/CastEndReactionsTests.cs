/*
 * Pins which of four reactions a cast takes for each end type number. The numbers are cast
 * straight to the enum, so a value outside 0 to 17, here -1, goes through the same lookup.
 */
using ProtoMsg;
using SkillEditor;
using Vexa.Client.Skills;

namespace Vexa.Client.Tests.Skills;

public class CastEndReactionsTests
{
    /// <summary>
    /// Only 0 and 4 end the cast normally, and only 9 gives Nothing. The unlisted -1 is left
    /// running, as are 12, 13, 16 and 17, so an unknown number does not break a cast off.
    /// </summary>
    [Theory]
    [InlineData(0, CastEndReaction.EndNormally)]
    [InlineData(1, CastEndReaction.BreakOff)]
    [InlineData(2, CastEndReaction.BreakOff)]
    [InlineData(3, CastEndReaction.BreakOff)]
    [InlineData(4, CastEndReaction.EndNormally)]
    [InlineData(5, CastEndReaction.BreakOff)]
    [InlineData(6, CastEndReaction.BreakOff)]
    [InlineData(7, CastEndReaction.BreakOff)]
    [InlineData(8, CastEndReaction.BreakOff)]
    [InlineData(9, CastEndReaction.Nothing)]
    [InlineData(10, CastEndReaction.BreakOff)]
    [InlineData(11, CastEndReaction.BreakOff)]
    [InlineData(12, CastEndReaction.LeaveRunning)]
    [InlineData(13, CastEndReaction.LeaveRunning)]
    [InlineData(14, CastEndReaction.BreakOff)]
    [InlineData(15, CastEndReaction.BreakOff)]
    [InlineData(16, CastEndReaction.LeaveRunning)]
    [InlineData(17, CastEndReaction.LeaveRunning)]
    [InlineData(-1, CastEndReaction.LeaveRunning)]
    public void End_type_decides_what_the_cast_does(int endType, CastEndReaction expected) =>
        Assert.Equal(expected, CastEndReactions.For((SKillEndType)endType));
}
