/*
 * Pins the byte form of the guild donation messages and their order in guilddonate.proto. The
 * class holds only tables: messages with expected bytes, byte forms to be read, and descriptor
 * positions, all meant for the checks inherited from SchemaWireTests.
 */
using ProtoMsg;
using static Vexa.Protocol.Tests.Support.WireCase;

namespace Vexa.Protocol.Tests.Guilddonate;

public sealed class GuilddonateWireTests : Support.SchemaWireTests
{
    /// <summary>
    /// The first row nests two levels: 62 06 is field 12 with 6 bytes, 0a 04 inside it is one order
    /// of 4 bytes, and 08 05 10 01 sets its index 5 and its flag. A changed inner value can
    /// therefore change both outer lengths.
    /// </summary>
    public static IEnumerable<object[]> Encodings() =>
    [
        Row("record with one handed-in order", new GuildDonateMD
        {
            PID = 7, OrderList = new GuildDonateOrderModel { OrderList = { new GuildDonateOrder { ConfigIndex = 5, IsSubmited = true } } }, TodayCount = 2,
        }, "08 07 62 06 0a 04 08 05 10 01 68 02"),
        Row("hand-in with two items", new GuildDonateSubmitReq { OrderIndex = 2, ItemIDList = { 1001, 1002 } }, "08 02 12 04 e9 07 ea 07"),
        Row("hand-in at defaults", new GuildDonateSubmitReq(), ""),
        Row("values 3 and 5", new GuildDonateCurGetModel { CurGetList = { 3, 5 } }, "0a 02 03 05"),
        Row("present empty value list", new GuildDonateMD { CurModelList = new GuildDonateCurGetModel() }, "5a 00"),
        Row("record at defaults", new GuildDonateMD(), ""),
        Row("free refresh", new RefreshGuildDonateOrderReq(), ""),
        Row("paid refresh", new RefreshGuildDonateOrderReq { IsMoney = true }, "08 01"),
        Row("refresh reply", new RefreshGuildDonateOrderRet { IsMoney = true }, "08 01"),
        Row("hand-in reply", new GuildDonateSubmitRet { OrderIndex = 2 }, "08 02"),
        Row("count reward", new GetGuildDonateCountRewardReq { Count = 3 }, "08 03"),
        Row("count reward reply", new GetGuildDonateCountRewardRet { Count = 3 }, "08 03"),
    ];

    /// <summary>
    /// Unpacked lists repeat the tag for each element. The last row checks that a missing
    /// sub-message reads as null, whereas 5a 00 in Encodings is present but empty.
    /// </summary>
    public static IEnumerable<object[]> Readings() =>
    [
        Row("values unpacked", new GuildDonateCurGetModel { CurGetList = { 3, 5 } }, "08 03 08 05"),
        Row("items unpacked", new GuildDonateSubmitReq { ItemIDList = { 1001, 1002 } }, "10 e9 07 10 ea 07"),
        Row("no field 11 leaves the list absent", new GuildDonateMD { PID = 7 }, "08 07"),
    ];

    public static IEnumerable<object[]> Positions() =>
    [
        Position(GuildDonateMD.Descriptor, "guilddonate.proto", 0),
        Position(GuildDonateCurGetModel.Descriptor, "guilddonate.proto", 1),
        Position(GuildDonateOrder.Descriptor, "guilddonate.proto", 3),
        Position(RefreshGuildDonateOrderReq.Descriptor, "guilddonate.proto", 6),
        Position(GetGuildDonateCountRewardRet.Descriptor, "guilddonate.proto", 9),
    ];
}
