/*
 * Pins the wire form of the card-draw history in record.proto: the paged request, its answer and
 * the single card entry. Encodings, Readings and Positions are case tables in the shape used by
 * the wire tests of the other schemas. Two tests of its own read the descriptors instead of bytes,
 * to hold the service declaration and a field name that no encoding would reveal.
 */
using ProtoMsg;
using static Vexa.Protocol.Tests.Support.WireCase;

namespace Vexa.Protocol.Tests.Record;

public sealed class RecordWireTests : Support.SchemaWireTests
{
    /// <summary>
    /// A missing page writes nothing, while an empty one writes 1a 00, so the two requests differ
    /// on the wire. Count is a field of its own and is not derived from the list: 08 25 says 37
    /// while two cards follow.
    /// </summary>
    public static IEnumerable<object[]> Encodings() =>
    [
        Row("page request", new LotteryCardListReq { UserPID = 1, PoolType = 2, Page = new RequestPagination { PageNumber = 1, PageSize = 20 } },
            "08 01 10 02 1a 04 08 01 10 14"),
        Row("request without page", new LotteryCardListReq { UserPID = 1, PoolType = 2 }, "08 01 10 02"),
        Row("request with empty page", new LotteryCardListReq { UserPID = 1, PoolType = 2, Page = new RequestPagination() }, "08 01 10 02 1a 00"),
        Row("empty answer", new LotteryCardListResp(), ""),
        Row("count apart from the list", new LotteryCardListResp { Count = 37, LotteryCardList = { new LotteryCard { ID = 1 }, new LotteryCard { ID = 2 } } },
            "08 25 12 02 08 01 12 02 08 02"),
        Row("counters and rates", new LotteryCard { SRTimes = 1, SSRTimes = 2, QRate = 3, UPRate = 4 }, "50 01 58 02 60 03 68 04"),
        Row("card without texts", new LotteryCard { PoolID = 1, PoolType = 2, PartnerID = 3 }, "20 01 30 02 40 03"),
        Row("card texts", new LotteryCard { PoolName = "P", Quality = "Q", PartnerName = "N" }, "2a 01 50 3a 01 51 4a 01 4e"),
    ];

    /// <summary>
    /// The cards go in as 2, 1 and must come back as 2, 1, since a repeated field keeps wire order
    /// and nothing sorts by ID.
    /// </summary>
    public static IEnumerable<object[]> Readings() =>
    [
        Row("cards keep their order", new LotteryCardListResp { LotteryCardList = { new LotteryCard { ID = 2 }, new LotteryCard { ID = 1 } } },
            "12 02 08 02 12 02 08 01"),
    ];

    public static IEnumerable<object[]> Positions() =>
    [
        Position(LotteryCardListReq.Descriptor, "record.proto", 0),
        Position(LotteryCardListResp.Descriptor, "record.proto", 1),
        Position(LotteryCard.Descriptor, "record.proto", 2),
        Position(RequestPagination.Descriptor, "record.proto", 3),
    ];

    [Fact]
    public void FileDeclaresTheRecordService()
    {
        // Assert.Single fails on none or on several and returns the one element, so a second
        // service or method in the schema also breaks this test.
        var service = Assert.Single(RecordReflection.Descriptor.Services);
        Assert.Equal("RecordService", service.Name);
        var method = Assert.Single(service.Methods);
        Assert.Equal(("LotteryCardList", "LotteryCardListReq", "LotteryCardListResp"), (method.Name, method.InputType.Name, method.OutputType.Name));
        // Both flags must be false, which makes the call unary: one request, one answer.
        Assert.False(method.IsClientStreaming || method.IsServerStreaming);
    }

    /// <summary>
    /// The generated C# property is called Page whichever case the schema uses, so the name has to
    /// be read from the descriptor.
    /// </summary>
    [Fact]
    public void PageFieldKeepsItsLowerCaseName() =>
        Assert.Equal("page", LotteryCardListReq.Descriptor.FindFieldByNumber(3).Name);
}
