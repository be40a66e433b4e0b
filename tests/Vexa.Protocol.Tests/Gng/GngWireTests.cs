/*
 * Checks the gng.proto messages in both directions: Encodings compares written bytes, Readings
 * parses input in forms the writer would not give, and Positions fixes the descriptor order.
 * Separate facts cover an unknown field, the contents of the file and the merging of maps, where
 * each test works on messages it has created itself.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Gng;

public class GngWireTests
{
    /// <summary>
    /// Score is text, so "12" is written as the characters 31 32, not as the number 0c. The map
    /// entry nests three lengths: 07 for the entry, 03 for the array message and 01 for its packed
    /// list. Rank can be negative, and -1 takes ten bytes.
    /// </summary>
    public static TheoryData<IMessage, string> Encodings => new()
    {
        { new GNGRankReq { StartTime = 1 }, "20 01" },
        { new GNGUserData { BuffList = { 1, 2 } }, "12 02 01 02" },
        { new GNGEndNtf { IsPass = true, Total = 0 }, "08 01" },
        { new GNGRankNode { Rank = -1 }, "10 ff ff ff ff ff ff ff ff ff 01" },
        { new GNGActDataModel { List = { [5] = new UI64ArrayData { List = { 7 } } } }, "0a 07 08 05 12 03 0a 01 07" },
        { new GNGRankRet { MyNode = new GNGRankNode() }, "32 00" },
        { new GNGRankRet(), "" },
        { new GNGRankNode { Score = "12" }, "1a 02 31 32" },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Encodes(IMessage message, string hex) => WireAssert.EncodesTo(message, hex);

    /// <summary>
    /// List elements may arrive singly, packed or mixed within one message and are gathered in
    /// order. In the last row the bool arrives as 2: a varint other than zero reads as true, and
    /// would be written back as 01.
    /// </summary>
    public static TheoryData<string, IMessage> Readings => new()
    {
        { "10 01 10 02", new GNGUserData { BuffList = { 1, 2 } } },
        { "10 01 12 01 02", new GNGUserData { BuffList = { 1, 2 } } },
        { "18 05 1a 01 06", new GNGUserData { WaitBuffList = { 5, 6 } } },
        { "08 02", new GNGEndNtf { IsPass = true } },
    };

    [Theory]
    [MemberData(nameof(Readings))]
    public void Reads(string hex, IMessage expected) => WireAssert.ReadsAs(hex, expected);

    /// <summary>
    /// Tag 18 is field 3, which GNGRankReq does not declare, so it is kept and appended after the
    /// known field 7 (3a).
    /// </summary>
    [Fact]
    public void RankRequestKeepsFieldThreeAfterFieldSeven() =>
        WireAssert.Rewrites(GNGRankReq.Descriptor, "18 04 3a 01 61", "3a 01 61 18 04");

    public static TheoryData<MessageDescriptor, int> Positions => new()
    {
        { GNGLobbyInfo.Descriptor, 0 },
        { GNGUserData.Descriptor, 1 },
        { GNGActDataModel.Descriptor, 3 },
        { GNGRankRet.Descriptor, 9 },
        { GNGStartNtf.Descriptor, 11 },
        { GNGGuildRewardNtf.Descriptor, 16 },
        { GNGGetActInfoSrvReq.Descriptor, 19 },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void MessagesStandAtTheirPositions(MessageDescriptor type, int index) =>
        WireAssert.PositionInFile(type, "gng.proto", index);

    [Fact]
    public void FileHoldsTwentyEmptyByDefaultMessages()
    {
        var file = GngReflection.Descriptor;
        Assert.Equal(20, file.MessageTypes.Count);
        Assert.Equal(new[] { "gogo.proto", "base.proto" }, file.Dependencies.Select(d => d.Name));
        Assert.Empty(file.EnumTypes);
        WireAssert.EveryMessageStartsEmpty(file);
    }

    // A key held by both maps takes the merged-in value: a merge that stopped half-way on it would leave the
    // target partly merged and turn a lawful repeated key from a peer into an error.
    [Fact]
    public void MergingAMapReplacesTheValueOfAKeyBothHold()
    {
        // The three keys cover the three cases: 1 is on both sides, 3 in the target alone and 2 in
        // the source alone.
        var target = new GNGActDataModel { List = { [1] = new UI64ArrayData { List = { 1 } }, [3] = new UI64ArrayData { List = { 3 } } } };
        var other = new GNGActDataModel { List = { [1] = new UI64ArrayData { List = { 9 } }, [2] = new UI64ArrayData { List = { 2 } } } };

        target.MergeFrom(other);

        // Keys are sorted first so that the check does not depend on the order in which the map
        // lists them.
        Assert.Equal([1UL, 2UL, 3UL], target.List.Keys.Order());
        // The source's value replaces the old one as a whole, giving 9 and not 1 followed by 9.
        // This differs from a singular message field, whose contents are merged.
        Assert.Equal([9UL], target.List[1].List);
        Assert.Equal([2UL], target.List[2].List);
    }
}
