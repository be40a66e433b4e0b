/*
 * Lists the expected wire form of the check-in messages as rows in Encodings, Readings and
 * Positions, built with the WireCase helpers, in a class derived from SchemaWireTests. Its own
 * test covers the difference between a missing and an empty count list.
 */
using ProtoMsg;
using static Vexa.Protocol.Tests.Support.WireCase;

namespace Vexa.Protocol.Tests.Checkin;

public sealed class CheckinWireTests : Support.SchemaWireTests
{
    /// <summary>
    /// The requests and replies for day 3 share the bytes 08 03, so the bytes alone do not tell
    /// which message was sent. LastCheckInTime is field 16, and 16 times 8 is 128, which no longer
    /// fits one varint byte and becomes 80 01. CountList, number 15, still fits with 7a.
    /// </summary>
    public static IEnumerable<object[]> Encodings() =>
    [
        Row("claim day 0", new CheckInRewardReq(), ""),
        Row("make up day 0", new FixCheckInReq(), ""),
        Row("count reward 0", new CheckInCountRewardReq(), ""),
        Row("claim day 3", new CheckInRewardReq { Day = 3 }, "08 03"),
        Row("make up day 3", new FixCheckInReq { Day = 3 }, "08 03"),
        Row("count reward 3", new CheckInCountRewardReq { CountDay = 3 }, "08 03"),
        Row("claim reply", new CheckInRewardRet { Day = 3 }, "08 03"),
        Row("make-up reply", new FixCheckInRet { Day = 3 }, "08 03"),
        Row("count reply", new CheckInCountRewardRet { CountDay = 3 }, "08 03"),
        Row("negative day", new CheckInRewardReq { Day = -1 }, "08 " + Minus1),
        Row("last check-in time takes a two-byte tag", new CheckInMD { LastCheckInTime = 1 }, "80 01 01"),
        Row("history counters", new CheckInMD { HistoryCheckInCount = 2, HistoryGetRewardCount = 3 }, "88 01 02 90 01 03"),
        Row("one-byte tags 50 to 70", new CheckInMD { PID = 1, CheckInData = 2, RewardData = 3, CheckInCount = 4, StartTime = 5, SeasonID = 6 },
            "08 01 50 02 58 03 60 04 68 05 70 06"),
        Row("present empty count list", new CheckInMD { CountList = new CheckInCountRewardModel() }, "7a 00"),
        Row("record without count list", new CheckInMD(), ""),
        Row("counts 7 and 14", new CheckInCountRewardModel { CountList = { 7, 14 } }, "0a 02 07 0e"),
    ];

    /// <summary>
    /// Unpacked input repeats the tag 08 before each number, where the writer emits one packed
    /// block, 0a 02 07 0e.
    /// </summary>
    public static IEnumerable<object[]> Readings() =>
    [
        Row("counts unpacked", new CheckInCountRewardModel { CountList = { 7, 14 } }, "08 07 08 0e"),
    ];

    public static IEnumerable<object[]> Positions() =>
    [
        Position(CheckInMD.Descriptor, "checkin.proto", 0),
        Position(CheckInCountRewardModel.Descriptor, "checkin.proto", 1),
        Position(FixCheckInReq.Descriptor, "checkin.proto", 4),
        Position(CheckInCountRewardRet.Descriptor, "checkin.proto", 7),
    ];

    [Fact]
    public void AbsentCountListStaysAbsentAndPresentOneStaysPresent()
    {
        // No bytes must give null and 7a 00 an empty object, so callers have to check CountList
        // for null before reading it.
        Assert.Null(CheckInMD.Parser.ParseFrom([]).CountList);
        Assert.NotNull(CheckInMD.Parser.ParseFrom(Support.Hex.Parse("7a 00")).CountList);
    }
}
