/*
 * Checks two steps that prepare chat text for a rich text display: escaping text so that it opens
 * no tags, and choosing the arguments of a system notice by the kind of its entry. OpensTag serves
 * as the judge for both, so its idea of a tag opener sets what the escape tests prove. The last
 * test joins the two steps and shows that names and event texts come out of the argument selection
 * already escaped.
 */
using ProtoMsg;
using Vexa.Client.Text;
using Kind = ProtoMsg.ChatExtraInfo.Types.EMsg;

namespace Vexa.Client.Tests.Text;

public class RichTextEscapeTests
{
    /// <summary>
    /// Looks at each pair of neighbouring characters and reports a '&lt;' followed by a letter or a
    /// slash, so "a &lt; b" does not count. The text needs at least one character, because an empty
    /// one would give Enumerable.Range a negative count.
    /// </summary>
    private static bool OpensTag(string text) =>
        Enumerable.Range(0, text.Length - 1).Any(i => text[i] == '<' && (char.IsLetter(text[i + 1]) || text[i + 1] == '/'));

    [Theory]
    [InlineData("<link>grab</link>")]
    [InlineData("<color=#ff0000>red</color>")]
    [InlineData("a<sprite=3>b")]
    [InlineData("<<size=99>")]
    public void NoTagSurvives(string text)
    {
        // Taking the zero-width spaces out again must restore the input, so escaping may insert
        // that character but not drop or change others. In "<<size=99>" the first '<' is harmless
        // and the second is the opener to break.
        var escaped = RichTextEscape.Escape(text);
        Assert.False(OpensTag(escaped));
        Assert.Equal(text, escaped.Replace("\u200b", ""));
    }

    /// <summary>
    /// Assert.Same demands the very same string object, so text without an opener must be returned
    /// without a copy. A lone '&gt;' is no reason to escape.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("plain [0] text > 3")]
    public void TextWithoutTagOpenersStaysAsItIs(string text) => Assert.Same(text, RichTextEscape.Escape(text));

    /// <summary>
    /// Absent data differs by kind: a recruit entry without its message still gives one empty
    /// argument, while a guild event without its data gives none. The event text is cut at commas
    /// and keeps empty pieces, so "a,b,,c" gives four arguments and c stays in fourth place. A kind
    /// without arguments ignores the names it is given.
    /// </summary>
    public static TheoryData<ChatExtraInfo, string, string[]> NoticeCases => new()
    {
        { new ChatExtraInfo { EType = Kind.SupLevel, Level = 30 }, "Bo", new[] { "Bo", "30" } },
        { new ChatExtraInfo { EType = Kind.TeamRecruit, TRecruit = new RecruitNtf { TeamName = "T" } }, "", new[] { "T" } },
        { new ChatExtraInfo { EType = Kind.TeamRecruit }, "", new[] { "" } },
        { new ChatExtraInfo { EType = Kind.TeamCaptainChange, Captainer = "Cap" }, "", new[] { "Cap" } },
        { new ChatExtraInfo { EType = Kind.GuildCreate, Captainer = "Cap", GuildID = 4 }, "", new[] { "Cap" } },
        { new ChatExtraInfo { EType = Kind.ShareWantedTask, Captainer = "Cap" }, "", new[] { "Cap" } },
        { new ChatExtraInfo { EType = Kind.GuildEvent, GEInfo2 = new GuEventMD { EventID = 2, EventStr = "a,b,,c" } }, "", new[] { "a", "b", "", "c" } },
        { new ChatExtraInfo { EType = Kind.GuildEvent }, "", Array.Empty<string>() },
        { new ChatExtraInfo { EType = Kind.Emoji, Captainer = "x" }, "Bo", Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(NoticeCases))]
    public void NoticeArgumentsFollowTheEntryKind(ChatExtraInfo entry, string chatName, string[] expected) =>
        Assert.Equal(expected, ChatNoticeArguments.For(entry, chatName));

    [Fact]
    public void NoticeArgumentsFromPlayersCannotOpenTags()
    {
        var hostile = "<link>x</link>";
        // Index 0 is the argument that carries the foreign text. For the guild event this is
        // "<color=red>", the piece before the comma.
        var arguments = new[]
        {
            ChatNoticeArguments.For(new ChatExtraInfo { EType = Kind.SupLevel }, hostile)[0],
            ChatNoticeArguments.For(new ChatExtraInfo { EType = Kind.TeamRecruit, TRecruit = new RecruitNtf { TeamName = hostile } }, "")[0],
            ChatNoticeArguments.For(new ChatExtraInfo { EType = Kind.GuildCreate, Captainer = hostile }, "")[0],
            ChatNoticeArguments.For(new ChatExtraInfo { EType = Kind.GuildEvent, GEInfo2 = new GuEventMD { EventStr = "<color=red>,ok" } }, "")[0],
        };
        Assert.All(arguments, a => Assert.False(OpensTag(a)));
    }
}
