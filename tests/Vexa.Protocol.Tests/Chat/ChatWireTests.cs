/*
 * Checks the chat messages against exact bytes, against input in other valid layouts, and against
 * the descriptor of chat.proto. Three tables feed the theories: Encodings for writing, Readings
 * for parsing, and Positions for declaration order. Separate tests cover unknown fields, a round
 * trip through JSON text, and the file's imports, enums and message count. Comparisons of bytes
 * and positions are delegated to WireAssert.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;
using Kind = ProtoMsg.ChatExtraInfo.Types.EMsg;

namespace Vexa.Protocol.Tests.Chat;

public class ChatWireTests
{
    /// <summary>
    /// Defaults vanish, so ECon.Job gives no bytes while ECon.Guild gives 10 01. Elements of
    /// repeated fields are kept even when empty: SendData with one empty entry writes 22 00, and
    /// the empty string in Data2 writes 52 00. A map entry is a nested message with the key as
    /// field 1 and the value as field 2; for ArgList the length 07 covers 0a 01 61 and 12 02 08 01.
    /// </summary>
    public static TheoryData<IMessage, string> Encodings => new()
    {
        { new ChatExtraInfo { GuildID = 1, GEInfo2 = new GuEventMD() }, "68 01 72 00" },
        { new ChatExtraInfos { ChatExtraInfo = { new ChatExtraInfo { EType = Kind.BigEmoji, BigEmojiID = 3 } } }, "0a 04 08 04 28 03" },
        {
            new SendChatMsgReq { ChatMsg = "hi", Channel = ChatChannel.ChannelWorld, SendData = { ByteString.Empty } },
            "0a 02 68 69 10 03 22 00"
        },
        { new SendChatMsgReq { Channel = ChatChannel.ChannelSetting }, "10 64" },
        { new ChatMsgAllNtf { PidS = { 1, 2 } }, "0a 02 01 02" },
        { new ChatMsgNtfByCon { EType = ChatMsgNtfByCon.Types.ECon.Job }, "" },
        { new ChatMsgNtfByCon { EType = ChatMsgNtfByCon.Types.ECon.Guild }, "10 01" },
        { new ChatMsgNoticeS(), "" },
        { new ChatExtraInfos(), "" },
        { new JobSrvNtf(), "" },
        { new ChatExtraInfo { Kickinfo = new KickOutTeamNtf { TarID = 2 } }, "4a 02 10 02" },
        { new ChatMsgNotice { Data2 = { "key", "" } }, "52 03 6b 65 79 52 00" },
        { new RunHorseNotice { ArgList = { ["a"] = new RespParam { Int32Value = 1 } } }, "12 07 0a 01 61 12 02 08 01" },
        { new RunHorseNotice { LanguagesTextList = { ["cn"] = "x" } }, "22 07 0a 02 63 6e 12 01 78" },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Encodes(IMessage message, string hex) => WireAssert.EncodesTo(message, hex);

    /// <summary>
    /// Here the hex comes first and the message second, the reverse of Encodings. The rows cover
    /// fields out of number order, an unpacked list, and enum number 99 (hex 63) kept as it came.
    /// </summary>
    public static TheoryData<string, IMessage> Readings => new()
    {
        { "72 00 68 01", new ChatExtraInfo { GuildID = 1, GEInfo2 = new GuEventMD() } },
        { "08 01 08 02", new ChatMsgAllNtf { PidS = { 1, 2 } } },
        { "18 63", new ChatLocationInfo { SpType = (SpaceType)99 } },
    };

    [Theory]
    [MemberData(nameof(Readings))]
    public void Reads(string hex, IMessage expected) => WireAssert.ReadsAs(hex, expected);

    [Fact]
    public void FieldTwelveOfAnExtraEntryIsUnknown()
    {
        // 60 and 58 are the varint tags of numbers 12 and 11. Both move behind the known 68 01 and
        // keep their arrival order, and 58 00 survives although its value is 0, because unknown
        // fields are not subject to default dropping.
        var entry = (ChatExtraInfo)WireAssert.Rewrites(ChatExtraInfo.Descriptor, "60 05 58 00 68 01", "68 01 60 05 58 00");
        Assert.Equal(1ul, entry.GuildID);
    }

    [Fact]
    public void TextFormOfARecordParsesBackToAnEqualRecord()
    {
        // The entries cover a plain number, a repeated sub-message, and a nested location with
        // fractional and negative floats, so the text form must carry these kinds without loss.
        var record = new ChatExtraInfos
        {
            ChatExtraInfo =
            {
                new ChatExtraInfo { EType = Kind.Emoji, EmojiID = 7 },
                new ChatExtraInfo { EType = Kind.Equip, EquipData = { new ItemMD { ID = 9, BaseID = 1001, Num = 2 } } },
                new ChatExtraInfo
                {
                    EType = Kind.Location,
                    LocationInfo = new ChatLocationInfo { Pos = new ProtoMsg.Vector3 { X = 12.5f, Z = -3f }, MapId = 4, SpType = SpaceType.SpaceScene, SpaceID = 8 },
                },
            },
        };
        Assert.Equal(record, JsonParser.Default.Parse<ChatExtraInfos>(record.ToString()));
    }

    /// <summary>
    /// Indexes count from zero, so RunHorseNotice at 13 is the last of the 14 messages counted
    /// below.
    /// </summary>
    public static TheoryData<MessageDescriptor, int> Positions => new()
    {
        { ChatExtraInfos.Descriptor, 0 },
        { ChatExtraInfo.Descriptor, 1 },
        { RecruitNtf.Descriptor, 3 },
        { JobSrvNtf.Descriptor, 4 },
        { SendChatMsgReq.Descriptor, 5 },
        { ChatMsgNoticeS.Descriptor, 10 },
        { RunHorseNotice.Descriptor, 13 },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void MessagesStandAtTheirPositions(MessageDescriptor type, int index) =>
        WireAssert.PositionInFile(type, "chat.proto", index);

    [Fact]
    public void FileHoldsFourteenEmptyByDefaultMessagesAfterItsImports()
    {
        var file = ChatReflection.Descriptor;
        Assert.Equal(14, file.MessageTypes.Count);
        // Import order is part of the check, so moving an import line in the schema fails here.
        Assert.Equal(
            new[] { "gogo.proto", "base.proto", "item.proto", "team.proto", "guild.proto", "roomspace.proto" },
            file.Dependencies.Select(d => d.Name));
        Assert.Equal(new[] { "ChatChannel", "ChatOPResult" }, file.EnumTypes.Select(e => e.Name));
        WireAssert.EveryMessageStartsEmpty(file);
    }
}
