/*
 * Pins the byte form of the auction messages in both directions and the rules their generated
 * classes follow. Encodings goes from message to bytes, Readings from bytes to message, and
 * RewritesWhatItReads from bytes through a message and back to bytes. Single facts cover
 * signedness, presence and null text, and the last tests fix the layout of the schema file.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Auction;

public class AuctionWireTests
{
    /// <summary>
    /// Repeated numbers are packed under one tag: 300 is ac 02 (44 + 2 * 128), so { 1, 300 } gives
    /// length 3. Default enum values and empty text write nothing, but a present empty sub-message
    /// still writes its tag and a zero length, as in 12 00.
    /// </summary>
    public static TheoryData<IMessage, string> Encodings => new()
    {
        { new AuctionGuildReq(), "" },
        { new AuctionDivMD { DivvyUser = { 1, 300 } }, "0a 03 01 ac 02" },
        { new AuctionGuildRewardNtf { GuildID = 5, Users = { 7 }, Reason = "" }, "08 05 1a 01 07" },
        { new AuctionItemNtf { AuctionInfo = { [1] = 2 } }, "1a 04 08 01 10 02" },
        { new AuctionBidRet { Type = AuctionType.AtDefault, Ret = AuctionBidRet.Types.Result.Ok }, "" },
        { new AuctionBidRet { IsSuccess = true, Ret = AuctionBidRet.Types.Result.FailurePrice }, "20 01 28 04" },
        { new AuctionItemMD { Sid = 1 }, "08 01" },
        { new AuctionItem { ItemInfo = new ItemMD() }, "12 00" },
        { new AuctionReqSrv { CMsg = new AuctionReq { Type = AuctionType.Group }, DBid = 9 }, "0a 02 08 01 28 09" },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Encodes(IMessage message, string hex) => WireAssert.EncodesTo(message, hex);

    /// <summary>
    /// Input that the encoder would not produce itself: list elements sent one by one without
    /// packing, and a map key sent twice, where the later value 3 wins.
    /// </summary>
    public static TheoryData<string, IMessage> Readings => new()
    {
        { "08 01", new AuctionDivMD { DivvyUser = { 1 } } },
        { "18 07", new AuctionGuildRewardNtf { Users = { 7 } } },
        { "1a 04 08 01 10 02 1a 04 08 01 10 03", new AuctionItemNtf { AuctionInfo = { [1] = 3 } } },
    };

    [Theory]
    [MemberData(nameof(Readings))]
    public void Reads(string hex, IMessage expected) => WireAssert.ReadsAs(hex, expected);

    /// <summary>
    /// Unrecognised fields are kept and written after the known ones, which is why 0a 00 moves
    /// behind 12 00 in the first row.
    /// </summary>
    [Theory]
    [InlineData("AuctionGuildRet", "0a 00 12 00", "12 00 0a 00")]
    [InlineData("AuctionReq", "08 07", "08 07")]
    [InlineData("AuctionBidRet", "28 07", "28 07")]
    public void RewritesWhatItReads(string message, string input, string output) =>
        WireAssert.Rewrites(AuctionReflection.Descriptor.FindTypeByName<MessageDescriptor>(message), input, output);

    /// <summary>
    /// 2^63 unsigned and long.MinValue have the same 64 bits, hence the same varint. The slices
    /// drop the one-byte tags, which may differ, and 0x10 puts the tag of the bid's field 2 in
    /// front of the lot's bytes.
    /// </summary>
    [Fact]
    public void UnsignedLotIdAboveTheSignedRangeSharesTheBytesOfANegativeBidId()
    {
        var lot = new AuctionItem { EItemID = 1ul << 63 }.ToByteArray();
        var bid = new AuctionBidReq { EItemId = long.MinValue }.ToByteArray();
        Assert.Equal(lot[1..], bid[1..]);
        Assert.Equal(long.MinValue, AuctionBidReq.Parser.ParseFrom([0x10, .. lot[1..]]).EItemId);
    }

    /// <summary>
    /// Message fields have presence: null and an empty instance are different values, in equality
    /// as well as on the wire.
    /// </summary>
    [Fact]
    public void AbsentSubRecordDiffersFromAnEmptyOne() =>
        Assert.NotEqual(new AuctionItemMD(), new AuctionItemMD { ItemMd = new AuctionSubItemMD() });

    /// <summary>
    /// The exception names the setter's implicit parameter, value, and not the property.
    /// </summary>
    [Fact]
    public void NullReasonIsRefused() =>
        Assert.Equal("value", Assert.Throws<ArgumentNullException>(() => new AuctionGuildRewardNtf().Reason = null!).ParamName);

    public static TheoryData<MessageDescriptor, int> Positions => new()
    {
        { AuctionItemMD.Descriptor, 0 },
        { AuctionItem.Descriptor, 3 },
        { AuctionGuildRet.Descriptor, 8 },
        { AuctionBidRet.Descriptor, 10 },
        { AuctionReqSrv.Descriptor, 15 },
        { AuctionStartGMNtf.Descriptor, 16 },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void MessagesStandAtTheirPositions(MessageDescriptor type, int index) =>
        WireAssert.PositionInFile(type, "auction.proto", index);

    /// <summary>
    /// EnumTypes lists top-level enumerations alone, so the Result nested in AuctionBidRet does not
    /// count towards the single one expected.
    /// </summary>
    [Fact]
    public void FileHoldsSeventeenEmptyByDefaultMessages()
    {
        var file = AuctionReflection.Descriptor;
        Assert.Equal(17, file.MessageTypes.Count);
        Assert.Equal(new[] { "base.proto", "item.proto", "gogo.proto" }, file.Dependencies.Select(d => d.Name));
        Assert.Equal("AuctionType", Assert.Single(file.EnumTypes).Name);
        WireAssert.EveryMessageStartsEmpty(file);
    }
}
