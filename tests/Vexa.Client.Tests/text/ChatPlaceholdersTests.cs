/*
 * Checks how bracketed spans in a chat line are found, numbered and replaced by rendered entries.
 * Numbering turns a composed line into one with [0], [1] and so on, and walking pairs those spans
 * with the record's entries by rank. The walk can also report the entries that became links and
 * those that found no span.
 */
using System.Text.RegularExpressions;
using ProtoMsg;
using Vexa.Client.Text;
using Kind = ProtoMsg.ChatExtraInfo.Types.EMsg;

namespace Vexa.Client.Tests.Text;

public class ChatPlaceholdersTests
{
    /// <summary>
    /// A span runs from an opener to the first closer that has at least one character between. So
    /// "[]" is none, "[]]" is one holding a bracket, and "[[x]]" ends at the first closer and
    /// leaves the second as text.
    /// </summary>
    [Theory]
    [InlineData("hello", "hello")]
    [InlineData("[Blade of Dawn]", "[0]")]
    [InlineData("a [emoji:7] b [Harbour\uff1a12.5,-3.0] c", "a [0] b [1] c")]
    [InlineData("[3][7]", "[0][1]")]
    [InlineData("[[x]]", "[0]]")]
    [InlineData("open [ only", "open [ only")]
    [InlineData("[line\nbreak]", "[0]")]
    [InlineData("[] [a]", "[0]")]
    [InlineData("[]]", "[0]")]
    [InlineData("[]", "[]")]
    [InlineData("x[", "x[")]
    [InlineData("[a] [", "[0] [")]
    [InlineData("]a[b]c]", "]a[0]c]")]
    public void NumbersEverySpanInOrder(string composed, string expected) =>
        Assert.Equal(expected, ChatPlaceholders.Number(composed));

    [Fact]
    public void TheSpansAreThoseOfTheLazyBracketPattern()
    {
        var pattern = new Regex(@"\[(.+?)\]", RegexOptions.Singleline);
        // The fixed seed repeats the same lines on each run: 0 to 11 characters drawn from
        // brackets, a letter and a line break, which makes odd nestings frequent.
        var random = new Random(80);
        for (var line = 0; line < 2_000; line++)
        {
            var text = new string([.. Enumerable.Range(0, random.Next(12)).Select(_ => "[]a\n"[random.Next(4)])]);

            var expected = pattern.Matches(text).Select(m => new ChatSpan(m.Index, m.Length));

            Assert.Equal(expected, ChatPlaceholders.Spans(text));
        }
    }

    /// <summary>
    /// The span starts at the first opener, so all 100,002 characters collapse into a single
    /// placeholder.
    /// </summary>
    [Fact]
    public void ALineOfOpenersThenOneClosedSpanIsOneSpan() =>
        Assert.Equal("[0]", ChatPlaceholders.Number(new string('[', 100_000) + "1]"));

    private static ChatExtraInfos Record(params Kind[] kinds)
    {
        var record = new ChatExtraInfos();
        foreach (var kind in kinds)
        {
            // The count is read before the entry is added, so EmojiID equals the entry's rank: 0,
            // 1, 2.
            record.ChatExtraInfo.Add(new ChatExtraInfo { EType = kind, EmojiID = record.ChatExtraInfo.Count });
        }

        return record;
    }

    // Each entry renders as its kind and rank, so the output shows which entry took which span.
    private static ChatPiece Show(ChatExtraInfo entry) =>
        entry.EType == Kind.TeamRecruit ? ChatPiece.Replace("R" + entry.EmojiID, entry) : ChatPiece.Append("<" + entry.EmojiID + ">", entry);

    [Fact]
    public void SpansPairWithEntriesByRankNotByTheNumberInside() =>
        Assert.Equal("x <0> y <1>", ChatPlaceholders.Walk("x [0] y [5]", Record(Kind.Emoji, Kind.Equip).ChatExtraInfo, Show));

    [Fact]
    public void SpansBeyondTheEntriesStayAsWrittenWithTheTextBeforeThemCopiedOnce() =>
        Assert.Equal("<0> [1] and [2]!", ChatPlaceholders.Walk("[0] [1] and [2]!", Record(Kind.Emoji).ChatExtraInfo, Show));

    [Fact]
    public void AReplacingEntryDropsTheLineAndTheLinksBeforeIt()
    {
        var links = new List<ChatExtraInfo>();
        var record = Record(Kind.Emoji, Kind.TeamRecruit, Kind.Equip);

        // Entry 0 is written and linked first, then entry 1 replaces everything so far. Only what
        // follows it is appended, so the links must lose entry 0 as well.
        Assert.Equal("R1 <2> tail", ChatPlaceholders.Walk("a [0] b [1] [2] tail", record.ChatExtraInfo, Show, links));
        Assert.Equal([record.ChatExtraInfo[1], record.ChatExtraInfo[2]], links);
    }

    [Fact]
    public void TheEntriesAfterTheLastSpanAreHandedBackInOrder()
    {
        var unplaced = new List<ChatExtraInfo>();
        var record = Record(Kind.Equip, Kind.Location, Kind.TeamRecruit, Kind.Emoji);

        // Two spans use up entries 0 and 1, which leaves 2 and 3, even though one of those is a
        // replacing kind.
        ChatPlaceholders.Walk("found [0] near [1]", record.ChatExtraInfo, Show, unplaced: unplaced);

        Assert.Equal([record.ChatExtraInfo[2], record.ChatExtraInfo[3]], unplaced);
    }

    /// <summary>
    /// A zero-width space after each opening angle bracket keeps the text from being read as a tag.
    /// With no entries the span stays as written.
    /// </summary>
    [Fact]
    public void TheCopiedTextIsEscaped() =>
        Assert.Equal("<\u200Bb>[x]", ChatPlaceholders.Walk("<b>[x]", [], Show));
}
