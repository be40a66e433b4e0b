using Google.Protobuf;
using Google.Protobuf.Reflection;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Match;

public class MatchWireTests
{
    [Fact]
    public void PresenceDecidesWhatIsWritten()
    {
        var cancel = new MatchCancelReq();
        Assert.False(cancel.HasMatchType);
        Assert.Equal(0, cancel.MatchType);
        Assert.Equal(0, cancel.CalculateSize());

        cancel.MatchType = 0;
        Assert.True(cancel.HasMatchType);
        Assert.Equal("0800", Convert.ToHexString(cancel.ToByteArray()));
        Assert.Equal(new MatchCancelReq(), cancel);

        cancel.ClearMatchType();
        Assert.Empty(cancel.ToByteArray());
    }

    public static TheoryData<IMessage, string> Encodings => new()
    {
        { new MatchPlayerData { NickName = "" }, "22 00" },
        { new MatchPlayerData(), "" },
        { new MatchBeginReq { IsAuto = false }, "18 00" },
        { new MatchCancelReq { MatchType = -1 }, "08 ff ff ff ff ff ff ff ff ff 01" },
        { new SendTaskCondition { CountOrState = 3 }, "20 03" },
        {
            new MatchBeginServerReq { MatchType = 5, PlayerList = { new MatchPlayerData { EntityId = 1 }, new MatchPlayerData() }, LvlID = 7 },
            "08 05 12 02 08 01 12 00 18 07"
        },
        { new ServerRequest { ServerType = EServerType.ServerTypeBattle }, "08 10" },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Encodes(IMessage message, string hex) => WireAssert.EncodesTo(message, hex);

    [Fact]
    public void UnnamedResultIsPresentAndTravelsUnchanged()
    {
        var ack = (MatchBeginAck)WireAssert.Rewrites(MatchBeginAck.Descriptor, "08 63", "08 63");
        Assert.True(ack.HasRet);
        Assert.Equal(99, (int)ack.Ret);
    }

    [Fact]
    public void MissingRequiredFieldsAreNoError()
    {
        var ack = ReadyToBattleAck.Parser.ParseFrom(ByteString.Empty);
        Assert.Equal(EMatchRet.None, ack.Ret);
        Assert.Equal(0ul, ack.EntityId);
        Assert.False(ack.HasEntityId);
    }

    [Fact]
    public void AnyNonZeroFlagReadsTrueAndIsWrittenAsOne() =>
        Assert.True(((MatchBeginReq)WireAssert.Rewrites(MatchBeginReq.Descriptor, "18 02", "18 01")).IsAuto);

    [Fact]
    public void FieldWithAnotherWireTypeStaysUnknownAndFollowsTheKnownFields()
    {
        var hero = (HeroData)WireAssert.Rewrites(HeroData.Descriptor, "0a 00", "0a 00");
        Assert.False(hero.HasHeroId);
        hero.HeroId = 3;
        Assert.Equal("08030A00", Convert.ToHexString(hero.ToByteArray()));
    }

    [Fact]
    public void MergingCopiesPresentFieldsEvenAtTheirDefault()
    {
        var target = new MatchBeginReq { IsAuto = true, LevelID = 4, MatchType = 2 };
        target.MergeFrom(new MatchBeginReq { IsAuto = false });
        Assert.False(target.IsAuto);
        Assert.Equal(4, target.LevelID);
        Assert.Equal(2, target.MatchType);
    }

    [Fact]
    public void TextFormListsPresentFieldsUnderTheirSchemaNames() =>
        Assert.Equal("{ \"serverId\": \"0\", \"token\": \"\" }", new MatchPlayerData { ServerId = 0, Token = "" }.ToString());

    public static TheoryData<MessageDescriptor, int> Positions => new()
    {
        { MatchCancelReq.Descriptor, 0 },
        { MatchPlayerData.Descriptor, 3 },
        { MatchStateReq.Descriptor, 4 },
        { MatchBeginServerReq.Descriptor, 7 },
        { BattleServerInfoAck.Descriptor, 13 },
        { MatchBeginLocalServerReq.Descriptor, 17 },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void MessagesStandAtTheirPositions(MessageDescriptor type, int index) =>
        WireAssert.PositionInFile(type, "match.proto", index);

    [Fact]
    public void FileIsProtoTwoWithEighteenMessages()
    {
        var file = MatchReflection.Descriptor;
        Assert.Equal(18, file.MessageTypes.Count);
        Assert.Equal("", file.ToProto().Syntax);
        Assert.Equal(new[] { "EMatchReadyType", "EMatchRet", "EServerType" }, file.EnumTypes.Select(e => e.Name));
        Assert.True(MatchCancelReq.Descriptor.FindFieldByName("MatchType").IsRequired);
        WireAssert.EveryMessageStartsEmpty(file);
    }
}
