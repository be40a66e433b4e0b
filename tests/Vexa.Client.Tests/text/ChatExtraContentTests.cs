/*
 * Checks how the extra entries of a chat line are packed into the message's byte list and read
 * back, and how a line is classified by them. Encoding gives one byte string for a whole record,
 * and reading turns it back into the record that the classification methods take. Empty, null and
 * unparsable input each have a fixed answer here, mostly null or -1.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Text;
using Vexa.Engine;
using Kind = ProtoMsg.ChatExtraInfo.Types.EMsg;

namespace Vexa.Client.Tests.Text;

[Collection(SharedStateCollection.Name)]
public class ChatExtraContentTests
{
    private static ChatExtraInfo Entry(Kind kind, int bigEmoji = 0) => new() { EType = kind, BigEmojiID = bigEmoji };

    private static ChatExtraInfos Record(params ChatExtraInfo[] entries)
    {
        var record = new ChatExtraInfos();
        record.ChatExtraInfo.Add(entries);
        return record;
    }

    [Fact]
    public void LineWithoutExtraItemsStillCarriesAnEmptyElement()
    {
        var request = new SendChatMsgReq { ChatMsg = "hi", Channel = ChatChannel.ChannelWorld };
        request.SendData.Add(ChatExtraContent.Encode(new ChatExtraInfos()));
        // 0a 02 68 69 is field 1 with the two bytes of "hi", 10 03 is the channel and 22 00 is
        // field 4 with length zero. An empty record encodes to no bytes, yet the list element
        // still goes on the wire.
        Assert.Equal("0a026869100322" + "00", Convert.ToHexString(request.ToByteArray()).ToLowerInvariant());
    }

    [Fact]
    public void ReadingTakesElementZeroAloneAndNothingFromAnEmptyList()
    {
        var record = Record(Entry(Kind.Emoji));
        // A lone 0xff is an unfinished varint and would not parse, so a correct result shows the
        // second element is left unread.
        var sendData = new List<ByteString> { ChatExtraContent.Encode(record), ByteString.CopyFrom(0xff) };
        Assert.Equal(record, ChatExtraContent.Read(sendData));
        Assert.Null(ChatExtraContent.Read([]));
    }

    [Fact]
    public void BytesThatDoNotParseGiveNoRecordAndAWarning()
    {
        var lines = new List<string>();
        // The sink is static and is cleared in the finally block, so later tests do not write into
        // this list.
        PlatformLog.Sink = (level, line) => { if (level == LogLevel.Warning) { lines.Add(line); } };
        try
        {
            // The bytes announce a field of five bytes but only one follows, so parsing fails as
            // truncated.
            Assert.Null(ChatExtraContent.Read([ByteString.CopyFrom(0x0a, 0x05, 0x08)]));
            Assert.Single(lines);
        }
        finally
        {
            PlatformLog.Sink = null!;
        }
    }

    /// <summary>
    /// A second entry on either side rules a big emoji out. The fourth case has the id but another
    /// kind, so the kind decides and not the id.
    /// </summary>
    public static TheoryData<ChatExtraInfos?, int> BigEmojiCases => new()
    {
        { Record(Entry(Kind.BigEmoji, 3)), 3 },
        { Record(Entry(Kind.BigEmoji, 3), Entry(Kind.Emoji)), -1 },
        { Record(Entry(Kind.Emoji), Entry(Kind.BigEmoji, 3)), -1 },
        { Record(Entry(Kind.Emoji, 3)), -1 },
        { Record(), -1 },
        { null, -1 },
    };

    [Theory]
    [MemberData(nameof(BigEmojiCases))]
    public void LineIsABigEmojiOnlyWhenItsOneEntryIsOne(ChatExtraInfos? record, int expected) =>
        Assert.Equal(expected, ChatExtraContent.BigEmojiId(record));

    [Fact]
    public void KindOfALineIsTheKindOfItsFirstEntry()
    {
        Assert.Equal(Kind.TeamRecruit, ChatExtraContent.LineKind(Record(Entry(Kind.TeamRecruit), Entry(Kind.Emoji))));
        Assert.Null(ChatExtraContent.LineKind(Record()));
        Assert.Null(ChatExtraContent.LineKind(null));
    }

    /// <summary>
    /// The family does not settle the answer: TeamPlay and GuildEvent are no notices, though other
    /// team and guild kinds are.
    /// </summary>
    [Theory]
    [InlineData(Kind.None, false)]
    [InlineData(Kind.Emoji, false)]
    [InlineData(Kind.Equip, false)]
    [InlineData(Kind.Location, false)]
    [InlineData(Kind.BigEmoji, false)]
    [InlineData(Kind.SupLevel, false)]
    [InlineData(Kind.TeamPlay, false)]
    [InlineData(Kind.TeamUserOut, true)]
    [InlineData(Kind.TeamGather, true)]
    [InlineData(Kind.TeamRecruit, true)]
    [InlineData(Kind.TeamCaptainChange, true)]
    [InlineData(Kind.GuildEvent, false)]
    [InlineData(Kind.GuildCreate, true)]
    [InlineData(Kind.ShareWantedTask, true)]
    public void NoticeKinds(Kind kind, bool isNotice) => Assert.Equal(isNotice, ChatExtraContent.IsNoticeKind(kind));
}
