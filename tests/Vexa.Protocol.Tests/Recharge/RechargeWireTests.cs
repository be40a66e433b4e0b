/*
 * Pins the protobuf bytes of the recharge, first-payment, month-card and battle-pass messages, so
 * that a changed field number or type shows up as a failing row. The class derives from
 * SchemaWireTests and gives its cases as three static tables: messages with their bytes, bytes
 * with the message they read as, and the place of a message in recharge.proto. The one test
 * written out here covers presence, where an empty sub-message must not be confused with a missing
 * one.
 */
using ProtoMsg;
using static Vexa.Protocol.Tests.Support.WireCase;

namespace Vexa.Protocol.Tests.Recharge;

public sealed class RechargeWireTests : Support.SchemaWireTests
{
    /// <summary>
    /// A tag is the field number times 8 plus the wire type. FinishTime gives a8 01, which is 0x28
    /// + 128 = 168 = 21 * 8, so it is field 21; tags from field 16 up need two bytes. Fields at
    /// their default are left out, which is why the season row jumps from 20 to 30: BPType, tag 28,
    /// is unset. A map entry is a small message, so 0a 04 08 05 10 02 holds key 5 and value 2.
    /// </summary>
    public static IEnumerable<object[]> Encodings() =>
    [
        Row("finish time takes a two-byte tag", new RechargeOrderMD { FinishTime = 1 }, "a8 01 01"),
        Row("order fields", new RechargeOrderMD { OrderId = "o", PID = 3, OrderStatus = 5, DeliverDiamond = 13 }, "0a 01 6f 18 03 28 05 68 0d"),
        Row("payment record with empty summary", new UserPayDataMD { PID = 7, PayBaseData = new RechargeInfoNtf() }, "08 07 12 00"),
        Row("payment record without summary", new UserPayDataMD { PID = 7 }, "08 07"),
        Row("payment record features", new UserPayDataMD { FirstPaySignInfo = new(), SmallMonthCardInfo = new(), BattlePassInfoNtf = new() },
            "1a 00 22 00 2a 00"),
        Row("payment state", new UserPayData { FinishedProductIds = { [5] = 2 }, TotalRechargeMoney = 6, FirstPaySignInfo = new(), SmallMonthCardInfo = new(), BattlePassInfoNtf = new() },
            "0a 04 08 05 10 02 10 06 1a 00 22 00 2a 00"),
        Row("finished product 5", new RechargeInfoNtf { FinishedProductIds = { [5] = 2 } }, "0a 04 08 05 10 02"),
        Row("recharge summary", new RechargeInfoNtf { TotalRechargeMoney = 1, LatestRechargeTime = 2 }, "10 01 18 02"),
        Row("senior pass", new BattlePassInfoNtf { BPType = BPTypeEnum.PaySenior }, "28 02"),
        Row("full award level", new BattlePassInfoNtf { GotFullAwardLv = 3 }, "50 03"),
        Row("other award levels", new BattlePassInfoNtf { OtherAwardLv = { [2] = 1 } }, "5a 04 08 02 10 01"),
        Row("pass season fields", new BattlePassInfoNtf { SeasonId = 1, EndTime = 2, BPLevel = 3, BPExp = 4, WeekExp = 6, WeekStart = 7 },
            "08 01 10 02 18 03 20 04 30 06 38 07"),
        Row("first-payment activity alone", new FirstPaySignInfoNtf { HaveFirstPayAct = true }, "18 01"),
        Row("first-payment awards", new FirstPaySignInfoNtf { GetFirstPayAwardNum = 2, LastGetFirstPayAwardTime = 3 }, "20 02 28 03"),
        Row("month card", new SmallMonthCardInfoNtf { LatestBuyTime = 1, WillFinishTime = 2, LastSignTime = 3 }, "08 01 10 02 18 03"),
        Row("month card sign-in", new SmallMonthCardSignReq(), ""),
        Row("order request", new GetRechargeOrderReq { ProductID = 1, OS = "a", ChannelId = "b", Extension = "c" }, "08 01 12 01 61 1a 01 62 22 01 63"),
        Row("order reply", new GetRechargeOrderRet { OrderId = "o" }, "0a 01 6f"),
        Row("payment done", new PaySuccessNtf { ProductID = 4 }, "08 04"),
        Row("first-payment award request", new FirstPaySignReq { FirstPayAwardNum = 1 }, "08 01"),
        Row("pass level rewards", new BattlePassGetLevelRewardReq { IsBatch = true, BPLevel = 2 }, "08 01 10 02"),
        Row("buy pass levels", new BattlePassBuyLevelReq { BuyLevelNum = 3 }, "08 03"),
    ];

    /// <summary>
    /// Proto3 enumerations are open, so 5 is kept as a number even though no pass type has that
    /// name.
    /// </summary>
    public static IEnumerable<object[]> Readings() =>
    [
        Row("pass type outside the enumeration", new BattlePassInfoNtf { BPType = (BPTypeEnum)5 }, "28 05"),
    ];

    /// <summary>
    /// The number is the zero-based place of the message in the schema file; inserting or moving a
    /// declaration shifts the ones after it.
    /// </summary>
    public static IEnumerable<object[]> Positions() =>
    [
        Position(RechargeOrderMD.Descriptor, "recharge.proto", 0),
        Position(UserPayDataMD.Descriptor, "recharge.proto", 2),
        Position(GetRechargeOrderReq.Descriptor, "recharge.proto", 3),
        Position(RechargeInfoNtf.Descriptor, "recharge.proto", 6),
        Position(SmallMonthCardInfoNtf.Descriptor, "recharge.proto", 10),
        Position(BattlePassBuyLevelReq.Descriptor, "recharge.proto", 13),
    ];

    [Fact]
    public void PresentFeatureStatesStayPresent()
    {
        // 12 00 is field 2 with length 0, which is a summary that is present but has no values
        // set.
        var record = UserPayDataMD.Parser.ParseFrom(Support.Hex.Parse("08 07 12 00"));
        Assert.NotNull(record.PayBaseData);
        Assert.Null(record.FirstPaySignInfo);
        // Without the 12 00 the property stays null, so callers can tell a missing summary from an
        // empty one.
        Assert.Null(UserPayDataMD.Parser.ParseFrom(Support.Hex.Parse("08 07")).PayBaseData);
    }
}
