/*
 * Describes the wire form of the daily and weekly activity messages as rows in Encodings, Readings
 * and Positions, in a class derived from SchemaWireTests. The Events helper builds the nested
 * event map that several rows and the last test share. Two further tests check that an unlisted
 * enum number survives rewriting and that the daily and weekly records agree on their common
 * fields.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;
using static Vexa.Protocol.Tests.Support.WireCase;

namespace Vexa.Protocol.Tests.Dailyactivity;

public sealed class DailyactivityWireTests : SchemaWireTests
{
    /// <summary>
    /// Makes a map with one entry. A progress of 0 is a default and leaves no bytes, as the
    /// repeated-key row relies on.
    /// </summary>
    private static DailyActivityTaskModel Events(int key, int eventId, int progress) =>
        new() { List = { [key] = new DailyActivityTaskNodeModel { EventID = eventId, EventProgress = progress } } };

    /// <summary>
    /// In the event list row, 82 01 is field 16 and 0a its length of ten: the map entry's own tag
    /// and length, 0a 08, then eight bytes. Those are key 08 01 and value 12 04, holding 08 02 10
    /// 03. Enum value 0, as in ActiveReward, writes nothing, so an empty request still means a
    /// specific reward type.
    /// </summary>
    public static IEnumerable<object[]> Encodings() =>
    [
        Row("claim activity reward", new DailyActivityRewardReq { Type = DailyActRewardType.ActiveReward }, ""),
        Row("claim online-time reward", new DailyActivityRewardReq { Type = DailyActRewardType.OnlineTimeReward }, "08 01"),
        Row("reward reply", new DailyActivityRewardRet { Type = DailyActRewardType.OnlineTimeReward }, "08 01"),
        Row("no boundary", new TransTimeNtf(), ""),
        Row("new week", new TransTimeNtf { TransType = TransTimeEnum.TtTransWeek }, "08 02"),
        Row("present empty online award", new DailyActivityMD { OnlineTimeAward = new DailyOnlineTimeAwardField() }, "8a 01 00"),
        Row("record without online award", new DailyActivityMD(), ""),
        Row("negative activity value", new DailyActivityMD { ActiveValue = -1 }, "58 " + Minus1),
        Row("count list in the record", new DailyActivityMD { CountList = new DailyActivityModel { CountList = { 1 } } }, "7a 03 0a 01 01"),
        Row("event list in the record", new DailyActivityMD { EventList = Events(1, 2, 3) }, "82 01 0a 0a 08 08 01 12 04 08 02 10 03"),
        Row("counts 1 2 3", new DailyActivityModel { CountList = { 1, 2, 3 } }, "0a 03 01 02 03"),
        Row("online award fields", new DailyOnlineTimeAwardField { Day5OnlineTime = 1, LatestRecordTime = 2, HaveGotAwardBitmask = 3, RewardGroupId = 4 },
            "08 01 10 02 18 03 20 04"),
        Row("activity value notice", new ActiveValueUpdateNtf { GuildID = 1, PID = 2, Value = 3 }, "08 01 10 02 18 03"),
        Row("weekly record", new WeekActivityMD { PID = 1, ActiveValue = 2, EventList = Events(1, 2, 3) },
            "08 01 58 02 82 01 0a 0a 08 08 01 12 04 08 02 10 03"),
    ];

    /// <summary>
    /// Both map entries carry key 1; the first has an empty value and the second EventID 5, so the
    /// result is one entry with 5.
    /// </summary>
    public static IEnumerable<object[]> Readings() =>
    [
        Row("boundary number outside the list", new TransTimeNtf { TransType = (TransTimeEnum)9 }, "08 09"),
        Row("repeated key keeps the last value", Events(1, 5, 0), "0a 04 08 01 12 00 0a 06 08 01 12 02 08 05"),
        Row("counts unpacked", new DailyActivityModel { CountList = { 1, 2, 3 } }, "08 01 08 02 08 03"),
    ];

    public static IEnumerable<object[]> Positions() =>
    [
        Position(DailyActivityMD.Descriptor, "dailyactivity.proto", 0),
        Position(DailyActivityTaskNodeModel.Descriptor, "dailyactivity.proto", 3),
        Position(DailyOnlineTimeAwardField.Descriptor, "dailyactivity.proto", 4),
        Position(TransTimeNtf.Descriptor, "dailyactivity.proto", 7),
        Position(ActiveValueUpdateNtf.Descriptor, "dailyactivity.proto", 9),
    ];

    /// <summary>
    /// The number 9 is kept as the field's value instead of being reset to 0, which would write
    /// nothing.
    /// </summary>
    [Fact]
    public void UnlistedBoundaryIsWrittenBackUnchanged() =>
        WireAssert.Rewrites(TransTimeNtf.Descriptor, "08 09", "0809");

    [Fact]
    public void WeeklyAndDailyRecordsShareTheirCommonFields()
    {
        var daily = new DailyActivityMD { PID = 1, ActiveValue = 2, EventList = Events(1, 2, 3) };
        var weekly = new WeekActivityMD { PID = 1, ActiveValue = 2, EventList = Events(1, 2, 3) };
        // Equal bytes need the same field numbers and types in both classes, here 1, 11 and 16, so
        // renumbering one of them in a single record breaks this.
        Assert.Equal(daily.ToByteArray(), weekly.ToByteArray());
    }
}
