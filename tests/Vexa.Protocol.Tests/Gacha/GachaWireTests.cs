/*
 * Pins the bytes of the card-draw requests, pool records and draw logs. The static tables list
 * messages to write, input to read and descriptor positions, in the row form of WireCase. The
 * facts then compare log types with one another by parsing the bytes of one as another, which
 * shows where their field numbers agree and where they do not.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;
using static Vexa.Protocol.Tests.Support.WireCase;

namespace Vexa.Protocol.Tests.Gacha;

public sealed class GachaWireTests : SchemaWireTests
{
    /// <summary>
    /// In GachaMD the pool sits under its own tag: 5a, 62, 6a and 72 are fields 11 to 14 for
    /// Forever, Activity, Newbie and Friend. That tag is separate from PoolType inside the pool, so
    /// a pool held with default content is still written as 5a 00. IsTen is left out when false, so
    /// a single draw has just the pool, 10 03.
    /// </summary>
    public static IEnumerable<object[]> Encodings() =>
    [
        Row("ten draws from pool 3", new GachaReq { IsTen = true, PoolID = 3 }, "08 01 10 03"),
        Row("single draw from pool 3", new GachaReq { PoolID = 3 }, "10 03"),
        Row("record with friend pool", new GachaMD { PID = 5, Friend = new GachaListByType { PoolType = CardPool.CpFriend, NoSSR = 10 } },
            "08 05 72 04 08 04 10 0a"),
        Row("pool type tags", new GachaMD { Forever = new(), Activity = new(), Newbie = new() }, "5a 00 62 00 6a 00"),
        Row("empty null pool", new GachaListByType(), ""),
        Row("empty null pool held", new GachaMD { Forever = new GachaListByType() }, "5a 00"),
        Row("pool states", new GachaListByType { PoolType = CardPool.CpNewbie, DataList = { new GachaIDData { PoolID = 1, NoSR = 2, History = 3, UpdateTime = 4 } } },
            "08 03 1a 08 08 01 10 02 18 03 20 04"),
        Row("log page request", new GetCardLogReq { PoolType = 1, PageNumber = 1, PageSize = 20 }, "10 01 18 01 20 14"),
        Row("log page request at zeros", new GetCardLogReq(), ""),
        Row("draw result", new GachaRet { PoolID = 3, GachaResult = { new DropSet() } }, "08 03 12 00"),
        Row("log batch", new SendCardLogSrv { Datas = { new CardLogMD { ID = 1 } } }, "0a 02 08 01"),
        Row("log page", new GetCardLogRet { Count = 2, LotteryCardList = { new CardLogMD() } }, "08 02 12 00"),
        Row("log node", new GachaLogNode { PID = 1, UPRate = 2 }, "08 01 60 02"),
    ];

    public static IEnumerable<object[]> Readings() =>
    [
        Row("pool type outside the enumeration", new GachaListByType { PoolType = (CardPool)9 }, "08 09"),
    ];

    public static IEnumerable<object[]> Positions() =>
    [
        Position(GachaMD.Descriptor, "gacha.proto", 0),
        Position(CardLogMD.Descriptor, "gacha.proto", 1),
        Position(GachaListByType.Descriptor, "gacha.proto", 3),
        Position(GachaRet.Descriptor, "gacha.proto", 5),
        Position(GachaLogNode.Descriptor, "gacha.proto", 9),
    ];

    /// <summary>
    /// Every field set here has a value other than its default, since a default would not be
    /// written and the byte comparison would then say nothing about it.
    /// </summary>
    private static CardLogMD FullLog() => new()
    {
        ID = 1, PID = 2, GetTime = 3, PoolID = 4, PoolName = "P", PoolType = 6, Quality = "SSR", PartnerID = 8, PartnerName = "N",
        SRTimes = 10, SSRTimes = 11, QRate = 12, UPRate = 13,
    };

    /// <summary>
    /// The round trip alone would pass even if LotteryCard did not know a field, because unknown
    /// fields are kept and written back. The tuple comparison is what shows that the named values
    /// land in the matching properties.
    /// </summary>
    [Fact]
    public void DrawLogAndHistoryCardShareTheirBytes()
    {
        var log = FullLog();
        var card = LotteryCard.Parser.ParseFrom(log.ToByteArray());
        Assert.Equal((log.ID, log.PID, log.PoolName, log.Quality, log.PartnerName, log.UPRate),
            (card.ID, card.PID, card.PoolName, card.Quality, card.PartnerName, card.UPRate));
        Assert.Equal(log, CardLogMD.Parser.ParseFrom(card.ToByteArray()));
    }

    /// <summary>
    /// GachaLogNode has PID at field 1, where CardLogMD has ID. Parsing raises no error, since both
    /// are varints; the 7 simply turns up as the ID and PID stays 0.
    /// </summary>
    [Fact]
    public void LogNodeDoesNotReadAsALogRecord()
    {
        var asLog = CardLogMD.Parser.ParseFrom(new GachaLogNode { PID = 7 }.ToByteArray());
        Assert.Equal((7UL, 0UL), (asLog.ID, asLog.PID));
    }

    [Fact]
    public void FileImportsOptionsAndBase() =>
        Assert.Equal(["gogo.proto", "base.proto"], GachaReflection.Descriptor.Dependencies.Select(d => d.Name));
}
