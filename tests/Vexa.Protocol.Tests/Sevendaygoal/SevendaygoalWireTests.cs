/*
 * Pins the bytes of the seven-day goal record, its reward list and the reward request and reply.
 * The three static tables feed no test written in this class, which derives from SchemaWireTests
 * and adds nothing but cases.
 */
using ProtoMsg;
using static Vexa.Protocol.Tests.Support.WireCase;

namespace Vexa.Protocol.Tests.Sevendaygoal;

public sealed class SevendaygoalWireTests : Support.SchemaWireTests
{
    /// <summary>
    /// The record's fields have high numbers: 58 is field 11, 62 field 12, 68 field 13 and 70 field
    /// 14. In the negative count row the first 0a is the tag and the second the length, ten bytes
    /// for a single -1. A request for count 0 writes nothing, the same as one where the count was
    /// never set.
    /// </summary>
    public static IEnumerable<object[]> Encodings() =>
    [
        Row("new record", new SevenDayGoalMD(), ""),
        Row("player id only", new SevenDayGoalMD { PID = 1 }, "08 01"),
        Row("whole record", new SevenDayGoalMD
        {
            PID = 7, ActiveDateTime = 100, GetList = new SevenDayRewardModel { CountList = { 1, 2 } }, Score = 30, IsActive = true,
        }, "08 07 58 64 62 04 0a 02 01 02 68 1e 70 01"),
        Row("present empty list", new SevenDayGoalMD { GetList = new SevenDayRewardModel() }, "62 00"),
        Row("negative score", new SevenDayGoalMD { Score = -1 }, "68 " + Minus1),
        Row("negative count", new SevenDayRewardModel { CountList = { -1 } }, "0a 0a " + Minus1),
        Row("reward request 3", new SevenDayGoalRewardReq { CountValue = 3 }, "08 03"),
        Row("reward request 0", new SevenDayGoalRewardReq(), ""),
        Row("reward reply 3", new SevenDayGoalRewardRet { CountValue = 3 }, "08 03"),
    ];

    /// <summary>
    /// A sub-message that arrives twice is merged, not replaced, so its lists are joined: the first
    /// part brings 1 packed, the second brings 2 unpacked, and the result is 1, 2.
    /// </summary>
    public static IEnumerable<object[]> Readings() =>
    [
        Row("counts unpacked", new SevenDayRewardModel { CountList = { 1, 2 } }, "08 01 08 02"),
        Row("field 12 twice appends", new SevenDayGoalMD { GetList = new SevenDayRewardModel { CountList = { 1, 2 } } },
            "62 03 0a 01 01 62 02 08 02"),
    ];

    public static IEnumerable<object[]> Positions() =>
    [
        Position(SevenDayGoalMD.Descriptor, "sevendaygoal.proto", 0),
        Position(SevenDayRewardModel.Descriptor, "sevendaygoal.proto", 1),
        Position(SevenDayGoalRewardRet.Descriptor, "sevendaygoal.proto", 3),
    ];
}
