/*
 * Fixes the bytes of the wantTask.proto messages through labelled rows, and adds facts for cases
 * that don't fit a row. Encodings lists messages with the bytes they write, Readings lists input
 * that parses to the given message but would be written differently, and Positions records where
 * messages stand in the schema. The row helpers and the Minus1 hex come from WireCase.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;
using static Vexa.Protocol.Tests.Support.WireCase;

namespace Vexa.Protocol.Tests.WantTask;

/// <summary>The wire bytes of the wanted-task schema that peers rely on.</summary>
public sealed class WantTaskWireTests : SchemaWireTests
{
    /// <summary>
    /// The varint for 2^63. Nine bytes of 80 carry 63 zero bits and the final 01 sets bit 63, so a
    /// key that was read as a signed or shorter number would not match.
    /// </summary>
    private const string UInt64Top = "80 80 80 80 80 80 80 80 80 01";

    /// <summary>
    /// Leaves CurState at 0, so the record writes only its id: Point(5) is 08 05.
    /// </summary>
    private static WTaskPointTarInfo Point(int id) => new() { PointID = id };

    /// <summary>
    /// Map rows nest lengths. In 0a 06 08 05 12 02 08 05 the entry has 6 bytes: key 5 (08 05), then
    /// a value of 2 bytes (08 05). An empty record as map value is still written, as 12 00. Server
    /// 12345 is b9 60, since 12345 = 96 * 128 + 57 and 57 gets the continuation bit. For the key
    /// 2^63 the entry length is 0d: one tag byte, ten key bytes and two for the empty value.
    /// Changing an inner record means recomputing the lengths around it.
    /// </summary>
    public static IEnumerable<object[]> Encodings() =>
    [
        Row("accept request", new WTaskAcceptReq(), ""),
        Row("accept reply", new WTaskAcceptRet(), ""),
        Row("challenge request", new WTaskChallReq(), ""),
        Row("challenge reply", new WTaskChallRet(), ""),
        Row("all-info request", new WTaskGetAllInfoReq(), ""),
        Row("change notice at defaults", new WTaskChangeNtf(), ""),
        Row("record accepted, two rewards", new WantTaskMD { IsAcc = true, RewNum = 2 }, "08 01 10 02"),
        Row("point in state 1", new WTaskPointTarInfo { PointID = 5, CurState = 1 }, "08 05 10 01"),
        Row("point in state 0 writes no state", new WTaskPointTarInfo { PointID = 5 }, "08 05"),
        Row("negative state", new WTaskPointTarInfo { CurState = -1 }, "10 " + Minus1),
        Row("stage-1 points", new WTaskSpMonTarInfo { OneInfo = { [5] = Point(5) } }, "0a 06 08 05 12 02 08 05"),
        Row("stage-2 points", new WTaskSpMonTarInfo { TwoInfo = { [5] = Point(5) } }, "12 06 08 05 12 02 08 05"),
        Row("stage-3 points", new WTaskSpMonTarInfo { ThreeInfo = { [5] = Point(5) } }, "1a 06 08 05 12 02 08 05"),
        Row("spaces of a server", new WTaskSrvTarInfo { SrvTarInfo = { [12345] = new WTaskSpMonTarInfo() } }, "0a 05 08 b9 60 12 00"),
        Row("servers and refresh times", new WTaskTarInfo
        {
            AllTarInfo = { [1] = new WTaskSrvTarInfo() }, OneNextRefTime = 1, TwoNextRefTime = 2, ThreeNextRefTime = 3,
        }, "0a 04 08 01 12 00 10 01 18 02 20 03"),
        Row("server id at 2^63", new WTaskTarInfo { AllTarInfo = { [1UL << 63] = new WTaskSrvTarInfo() } }, "0a 0d 08 " + UInt64Top + " 12 00"),
        Row("start envelope", new WTaskStartSrvReq
        {
            CMsg = new WTaskStartReq(), SrvID = 1, SpaceID = 2, DBid = 3, EId = 4, TeamID = 5, CaptainName = "A",
        }, "0a 00 10 01 18 02 20 03 28 04 30 05 3a 01 41"),
        Row("start envelope without request", new WTaskStartSrvReq { SrvID = 1 }, "10 01"),
        Row("start request", new WTaskStartReq { StageType = 1, PointID = 2 }, "08 01 10 02"),
        Row("start reply", new WTaskStartRet { RetMsg = 3 }, "08 03"),
        Row("monster created", new WTaskCreMonSrvNtf { MonGid = 1, PointID = 2, TeamID = 3, SrvOpenDay = 4, WTasktype = 5, CaptainName = "A" },
            "08 01 10 02 18 03 20 04 28 05 32 01 41"),
        Row("level create request", new WTaskCreLevSrvReq { WTSrvID = 1, WTMapID = 2, WTPointID = 3, MapID = 4, SrvDay = 5, ChapterEID = 6 },
            "08 01 10 02 18 03 20 04 28 05 30 06"),
        Row("level create reply", new WTaskCreLevSrvRet { WTSrvID = 1, WTMapID = 2, WTPointID = 3, SrvID = 4, SpaceID = 5, MapID = 6 },
            "08 01 10 02 18 03 20 04 28 05 30 06"),
        Row("all-info envelope has no field 4", new WTaskGetAllInfoSrvReq { SrvID = 1, SpaceID = 2, EId = 3 }, "10 01 18 02 28 03"),
        Row("all-info reply present and empty", new WTaskGetAllInfoRet { AllInfo = new WTaskTarInfo() }, "0a 00"),
        Row("point notice", new WTaskPointNtf { WTaskType = 1, SrvID = 2, SpaceID = 3, PointID = 4, PInfo = Point(4) },
            "08 01 10 02 18 03 20 04 2a 02 08 04"),
        Row("stage notice", new WTaskStageNtf { WTaskType = 2, STageInfo = new WTaskTarInfo { TwoNextRefTime = 9 } }, "08 02 12 02 18 09"),
        Row("level monster result", new WTaskLevMonResNtf
        {
            WTaskType = 1, IsSuc = true, RankInfos = { new WTaskLevMonHurt { TeamID = 7 }, new WTaskLevMonHurt() },
            DropList = { new DropNotify { OwnerId = 2 } },
        }, "08 01 10 01 1a 02 08 07 1a 00 22 02 10 02"),
        Row("failed result with negative stage type", new WTaskLevMonResNtf { WTaskType = -1 }, "08 " + Minus1),
        Row("damage standings", new WTaskLevMonHurtNtf { HurtInfos = { new WTaskLevMonHurt { TeamName = "A", Hurt = 3 } } },
            "0a 05 12 01 41 18 03"),
        Row("level removal", new WTaskLevRemSrvReq { WTSrvID = 1, WTMapID = 2, WTPointID = 3, TeamID = 4 }, "08 01 10 02 18 03 20 04"),
        Row("end notice", new WTaskEndNtf { TeamID = 4, Success = true }, "20 04 28 01"),
        Row("level space", new WTaskLevSrvNtf { SrvID = 1, SpaceID = 2, MapID = 3, SpType = 4 }, "08 01 10 02 18 03 20 04"),
        Row("monster reward", new WTaskMonRewSrvReq { WTaskType = 1, TrendId = 2, TeamID = 3 }, "08 01 10 02 18 03"),
    ];

    /// <summary>
    /// Zero-based places in declaration order, with 27 the last of 28 messages.
    /// WantTaskDescriptorTests lists the same rows, so both need the same edit when the schema
    /// order changes.
    /// </summary>
    public static IEnumerable<object[]> Positions() =>
    [
        Position(WantTaskMD.Descriptor, "wantTask.proto", 0),
        Position(WTaskTarInfo.Descriptor, "wantTask.proto", 4),
        Position(WTaskStartReq.Descriptor, "wantTask.proto", 9),
        Position(WTaskCreLevSrvRet.Descriptor, "wantTask.proto", 14),
        Position(WTaskGetAllInfoReq.Descriptor, "wantTask.proto", 15),
        Position(WTaskStageNtf.Descriptor, "wantTask.proto", 19),
        Position(WTaskLevMonHurt.Descriptor, "wantTask.proto", 22),
        Position(WTaskChangeNtf.Descriptor, "wantTask.proto", 27),
    ];

    /// <summary>
    /// These inputs can't be encoding rows because the writer would normalise them: a true bool
    /// read from 10 02 goes out as 10 01. The bool in 80 01 is 128, whose first byte carries only
    /// zero bits, so the whole varint must be read before testing for non-zero. A map entry without
    /// a value yields an empty point, not null.
    /// </summary>
    public static IEnumerable<object[]> Readings() =>
    [
        Row("repeated point key keeps the later entry", new WTaskSpMonTarInfo { OneInfo = { [5] = Point(6) } },
            "0a 06 08 05 12 02 08 05 0a 06 08 05 12 02 08 06"),
        Row("entry without value gives an empty point", new WTaskSpMonTarInfo { OneInfo = { [5] = new WTaskPointTarInfo() } }, "0a 02 08 05"),
        Row("entry without key files under 0", new WTaskSpMonTarInfo { OneInfo = { [0] = Point(5) } }, "0a 04 12 02 08 05"),
        Row("any non-zero varint is true", new WTaskLevMonResNtf { IsSuc = true }, "10 02"),
        Row("bool of several bytes", new WTaskChangeNtf { IsGeted = true }, "08 80 01"),
        Row("end success from 7", new WTaskEndNtf { Success = true }, "28 07"),
    ];


    /// <summary>
    /// An empty payload is a valid message with its fields at their defaults, not an error.
    /// </summary>
    [Fact]
    public void EmptyBytesParseToANewRecord() =>
        Assert.Equal(new WantTaskMD(), WantTaskMD.Parser.ParseFrom([]));

    [Fact]
    public void UndeclaredFieldSurvivesCopyEqualityAndWriting()
    {
        // Tag 20 is field 4 as a varint, which WTaskPointTarInfo doesn't declare. It is kept aside
        // while 08 05 fills PointID.
        var point = WTaskPointTarInfo.Parser.ParseFrom(Hex.Parse("20 09 08 05"));
        Assert.Equal(5, point.PointID);
        // Unknown fields take part in equality, so two points with the same id can still differ.
        // Clone has to carry them along for the next check to hold.
        Assert.NotEqual(Point(5), point);
        Assert.Equal(point, point.Clone());
        // Declared fields are written first, so the unknown 20 09 moves from the front to the end.
        Assert.Equal("08052009", Hex.Format(point.ToByteArray()));
    }

    /// <summary>
    /// The tag 0a announces five bytes, but only one follows. Field 1 is the varint IsAcc here, so
    /// the parser is merely skipping over an unknown field, and running out of input still throws.
    /// </summary>
    [Fact]
    public void MalformedAttributeBytesFailToParse() =>
        Assert.Throws<InvalidProtocolBufferException>(() => WantTaskMD.Parser.ParseFrom(Hex.Parse("0a 05 01")));
}
