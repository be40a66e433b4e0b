/*
 * Pins the rank messages to their bytes, to the handling of unusual input and to their place in
 * rank.proto. Encodings and Positions feed WireAssert, while the two facts between them cover an
 * undeclared field and a number too large for its type.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Rank;

public class RankWireTests
{
    /// <summary>
    /// Player ranks without content still write 22 00 each, so the third entry stays third; its 22
    /// 02 18 02 holds only Pid = 2. A RankId of -1 takes ten bytes, since an int32 is widened to 64
    /// bits before writing.
    /// </summary>
    public static TheoryData<IMessage, string> Encodings => new()
    {
        { new UpdateRankAwardStatusSrvNtf { RankId = 5, Pid = 7 }, "08 05 18 07" },
        { new UpdateRankMetaDataSrvReq { IsUpdateOrAdd = true }, "28 01" },
        { new UpdateRankMetaDataSrvReq { IsUpdateOrAdd = false }, "" },
        { new GetGenericRankGetAwardRet { IsGotReward = true }, "18 01" },
        { new GenericPlayerRankItem { OfflineData = new OfflineUserMD() }, "22 00" },
        { new GenericPlayerRankItem(), "" },
        { new GetGenericRankDataReq { RankId = -1 }, "08 ff ff ff ff ff ff ff ff ff 01" },
        {
            new GetGenericRankDataRet { TotalNum = 1, PlayerRanks = { new GenericPlayerRankItem(), new GenericPlayerRankItem(), new GenericPlayerRankItem { Pid = 2 } }, MyRankNum = 3 },
            "18 01 22 00 22 00 22 02 18 02 28 03"
        },
        { new UpdateRankMetaDataSrvRet(), "" },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Encodes(IMessage message, string hex) => WireAssert.EncodesTo(message, hex);

    /// <summary>
    /// Field 2 (key 10) is not declared, so it is kept as unknown and written last instead of in
    /// number order.
    /// </summary>
    [Fact]
    public void FieldTwoOfTheAwardNoticeIsWrittenAfterFieldThree() =>
        WireAssert.Rewrites(UpdateRankAwardStatusSrvNtf.Descriptor, "08 05 10 01 18 07", "08 05 18 07 10 01");

    /// <summary>
    /// The five bytes add up to 1 + 16 * 2^28 = 2^32 + 1. An int32 keeps the low 32 bits, which
    /// leaves 1, and parsing does not throw.
    /// </summary>
    [Fact]
    public void OversizedVarintOfAnInt32KeepsItsLowBits() =>
        Assert.Equal(1, GetGenericRankDataReq.Parser.ParseFrom(Hex.Parse("08 81 80 80 80 10")).RankId);

    /// <summary>
    /// The indexes end at 7, in line with the count of eight.
    /// </summary>
    public static TheoryData<MessageDescriptor, int> Positions => new()
    {
        { UpdateRankMetaDataSrvReq.Descriptor, 0 },
        { GenericPlayerRankItem.Descriptor, 3 },
        { GetGenericRankDataRet.Descriptor, 5 },
        { GetGenericRankGetAwardRet.Descriptor, 7 },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void MessagesStandAtTheirPositions(MessageDescriptor type, int index) =>
        WireAssert.PositionInFile(type, "rank.proto", index);

    [Fact]
    public void FileHoldsEightEmptyByDefaultMessages()
    {
        var file = RankReflection.Descriptor;
        Assert.Equal(8, file.MessageTypes.Count);
        // The import of other.proto is needed for OfflineUserMD, which a rank item carries as
        // OfflineData.
        Assert.Equal(new[] { "gogo.proto", "other.proto" }, file.Dependencies.Select(d => d.Name));
        WireAssert.EveryMessageStartsEmpty(file);
    }
}
