using ProtoMsg;
using Vexa.Client.Text;
using Kind = ProtoMsg.ChatExtraInfo.Types.EMsg;

namespace Vexa.Client.Tests.Text;

public class ChatPlaceholdersTests
{
    [Theory]
    [InlineData("hello", "hello")]
    [InlineData("[Blade of Dawn]", "[0]")]
    [InlineData("a [emoji:7] b [Harbour\uff1a12.5,-3.0] c", "a [0] b [1] c")]
    [InlineData("[3][7]", "[0][1]")]
    [InlineData("[[x]]", "[0]]")]
    [InlineData("open [ only", "open [ only")]
    [InlineData("[line\nbreak]", "[0]")]
    [InlineData("[] [a]", "[0]")]
    public void NumbersEverySpanInOrder(string composed, string expected) =>
        Assert.Equal(expected, ChatPlaceholders.Number(composed));

    private static ChatExtraInfos Record(params Kind[] kinds)
    {
        var record = new ChatExtraInfos();
        foreach (var kind in kinds)
        {
            record.ChatExtraInfo.Add(new ChatExtraInfo { EType = kind, EmojiID = record.ChatExtraInfo.Count });
        }

        return record;
    }

    [Fact]
    public void SpansPairWithEntriesByRankNotByTheNumberInside()
    {
        var record = Record(Kind.Emoji, Kind.Equip);
        var pairs = ChatPlaceholders.Pair("x [0] y [5]", record);
        Assert.Equal(new[] { (2, 3), (8, 3) }, pairs.Select(p => (p.Start, p.Length)));
        Assert.Same(record.ChatExtraInfo[0], pairs[0].Entry);
        Assert.Same(record.ChatExtraInfo[1], pairs[1].Entry);
    }

    [Fact]
    public void SpansBeyondTheEntriesHaveNoEntry()
    {
        var pairs = ChatPlaceholders.Pair("[0] [1] [2]", Record(Kind.Emoji));
        Assert.Equal(3, pairs.Count);
        Assert.NotNull(pairs[0].Entry);
        Assert.Null(pairs[1].Entry);
        Assert.Null(pairs[2].Entry);
        Assert.All(ChatPlaceholders.Pair("[0]", null), p => Assert.Null(p.Entry));
    }

    [Theory]
    [InlineData(Kind.TeamUserOut)]
    [InlineData(Kind.TeamRecruit)]
    [InlineData(Kind.GuildCreate)]
    public void NoticeLinesHaveNoPlaceholders(Kind kind) =>
        Assert.Empty(ChatPlaceholders.Pair("[0] [1]", Record(kind, Kind.Emoji)));
}
