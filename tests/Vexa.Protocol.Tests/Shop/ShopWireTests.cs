/*
 * Pins the bytes of the shop messages: purchase limits by day, week and for ever, the purchase
 * itself and the currency exchange. The limits nest, from a limit set to a shop to its goods, and
 * most of the rows check one layer of that nesting. Like the other schema classes, it supplies
 * tables and no test methods.
 */
using ProtoMsg;
using static Vexa.Protocol.Tests.Support.WireCase;

namespace Vexa.Protocol.Tests.Shop;

public sealed class ShopWireTests : Support.SchemaWireTests
{
    /// <summary>
    /// Shop 7 with good 1001 bought twice, nine bytes when encoded. A new message is built on each
    /// call, so the rows do not share a mutable instance.
    /// </summary>
    private static ShopLimMD Shop7() => new() { ShopID = 7, BuyInfo = { [1001] = 2 } };

    /// <summary>
    /// Lengths add up from the inside: the shop is 9 bytes, its key and its own tag and length add
    /// 4, so the entry in the limit set begins 0a 0d for 13. The shop number appears twice there,
    /// as map key and as ShopID.
    /// </summary>
    public static IEnumerable<object[]> Encodings() =>
    [
        Row("one shop's purchases", Shop7(), "08 07 12 05 08 e9 07 10 02"),
        Row("limit set holding shop 7", new AllLimMD { AllInfo = { [7] = Shop7() } }, "0a 0d 08 07 12 09 08 07 12 05 08 e9 07 10 02"),
        Row("limit set time", new AllLimMD { RefTime = 5 }, "10 05"),
        Row("purchase", new ShopBuyReq { ShopID = 2, GoodID = 1001, GoodNum = 1 }, "08 02 10 e9 07 18 01"),
        Row("exchange 100", new CurrencyExchangeReq { Num = 100 }, "08 64"),
        Row("exchange reply", new CurrencyExchangeRet { Num = 100 }, "08 64"),
        Row("limit request", new AllLimInfoReq(), ""),
        Row("record with empty day limits", new ShopMD { PID = 5, DayLimInfo = new AllLimMD() }, "08 05 52 00"),
        Row("record limit tags", new ShopMD { WeekLimInfo = new AllLimMD(), ForEverLimInfo = new AllLimMD() }, "5a 00 62 00"),
        Row("record without limits", new ShopMD { PID = 5 }, "08 05"),
        Row("shop without purchases", new ShopLimMD { ShopID = 7 }, "08 07"),
        Row("shop 0 without purchases", new ShopLimMD(), ""),
        Row("purchase reply under field 2", new ShopBuyRet { Info = Shop7() }, "12 09 08 07 12 05 08 e9 07 10 02"),
        Row("limit reply", new AllLimInfoRet { DayLimit = new AllLimMD(), WeekLimit = new AllLimMD(), ForEverLimit = new AllLimMD() },
            "0a 00 12 00 1a 00"),
    ];

    /// <summary>
    /// Good 1001 comes first with 2 and then with 3; the later entry replaces the earlier one and
    /// the counts are not added.
    /// </summary>
    public static IEnumerable<object[]> Readings() =>
    [
        Row("repeated goods key keeps the later count", new ShopLimMD { BuyInfo = { [1001] = 3 } }, "12 05 08 e9 07 10 02 12 05 08 e9 07 10 03"),
    ];

    public static IEnumerable<object[]> Positions() =>
    [
        Position(ShopMD.Descriptor, "shop.proto", 0),
        Position(AllLimMD.Descriptor, "shop.proto", 2),
        Position(AllLimInfoReq.Descriptor, "shop.proto", 3),
        Position(ShopBuyRet.Descriptor, "shop.proto", 6),
        Position(CurrencyExchangeRet.Descriptor, "shop.proto", 8),
    ];
}
