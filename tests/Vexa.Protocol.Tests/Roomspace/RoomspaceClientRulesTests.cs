/*
 * Covers the small decisions the client draws from room and map messages: whether a map change
 * succeeded, which line the player is on, how many seconds an instance has left, and which effects
 * a flag word switches on. Each test builds one message and reads one helper result, or one set of
 * properties, from it; nothing is encoded.
 */
using ProtoMsg;

namespace Vexa.Protocol.Tests.Roomspace;

public class RoomspaceClientRulesTests
{
    /// <summary>
    /// Results 0, 1, 5 and 10 count as success; 11 is the first tested value that does not.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(10, true)]
    [InlineData(11, false)]
    [InlineData(30, false)]
    [InlineData(5, true)]
    public void Map_change_succeeds_up_to_ok_other(int result, bool success) =>
        Assert.Equal(success, new MapChangeRet { RetValue = (MapChangeRet.Types.ChangeRet)result }.IsSuccess);

    [Fact]
    public void Current_line_is_the_first_entry_of_the_same_server_and_space()
    {
        // The first entry shares just the space and the third matches as well as the second, so
        // the search must compare both numbers and stop at the first match.
        var reply = new MapLinesRet
        {
            ServerLines =
            {
                new ServerMapLoadInfo { ServerID = 4, SpaceID = 7, LineID = 0 },
                new ServerMapLoadInfo { ServerID = 3, SpaceID = 7, LineID = 1 },
                new ServerMapLoadInfo { ServerID = 3, SpaceID = 7, LineID = 2 },
            },
        };

        var line = reply.FindLine(serverId: 3, spaceId: 7);

        // Assert.Same asks for the very entry from the reply, not an equal copy.
        Assert.Same(reply.ServerLines[1], line);
        Assert.Equal(2, line!.DisplayNumber);
    }

    [Fact]
    public void Line_of_the_same_space_on_another_server_is_not_the_current_one()
    {
        var reply = new MapLinesRet { ServerLines = { new ServerMapLoadInfo { ServerID = 4, SpaceID = 7 } } };

        Assert.Null(reply.FindLine(serverId: 3, spaceId: 7));
    }

    /// <summary>
    /// Times are in milliseconds and the rest is cut off: 1500 ms left shows 1. Under one full
    /// second the answer is null, not 0, and the same holds once the end has passed.
    /// </summary>
    [Theory]
    [InlineData(100_000, 10_000, 90L)]
    [InlineData(100_000, 98_500, 1L)]
    [InlineData(100_000, 99_500, null)]
    [InlineData(100_000, 100_000, null)]
    [InlineData(100_000, 160_000, null)]
    public void Instance_countdown_shows_whole_seconds_left(long endTime, long now, long? expected) =>
        Assert.Equal(expected, new GameStart { GameEndTime = endTime }.SecondsLeft(now));

    /// <summary>
    /// Bit 1 is fog and bit 2 the inner world. Dream is on for 4, for 8 and for both together, and
    /// the four bits in 0xF0 switch on none of the three.
    /// </summary>
    [Theory]
    [InlineData(0u, false, false, false)]
    [InlineData(1u, true, false, false)]
    [InlineData(2u, false, true, false)]
    [InlineData(4u, false, false, true)]
    [InlineData(8u, false, false, true)]
    [InlineData(12u, false, false, true)]
    [InlineData(0xF0u, false, false, false)]
    public void Instance_flags_split_into_fog_inner_world_and_dream(uint flag, bool fog, bool inner, bool dream)
    {
        var notice = new InsFlagNtf { Flag = flag };

        Assert.Equal((fog, inner, dream), (notice.FogOn, notice.InnerWorldShown, notice.DreamShown));
    }
}
