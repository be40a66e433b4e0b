using Html2Rich;
using Vexa.Client.Resources;
using Vexa.Client.Tests.Resources;
using Vexa.Client.Tests.Support;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>
/// The tag readers of chat texts, templates and notices over texts of millions of tag openings that never close: a
/// script or a server that sends one gets its answer at once, as the tags stand, and the frame goes on. A reader that
/// tried each opening against the rest of the text would hold the frame for minutes.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class UnclosedTagTextTests
{
    // Far more than the few milliseconds the texts take; a reader that tries every opening takes minutes over them.
    private static readonly TimeSpan Hang = TimeSpan.FromSeconds(20);

    [Theory]
    [InlineData("return #RegexMsg.TranslateMsg(string.rep('[#', 2000000))", "4000000")]
    [InlineData("return tostring(RegexMsg.TranslateBigEmoji(string.rep('[1#', 1500000)))", "-1")]
    [InlineData("return #RichTextUtils.ParseRunHorseText(string.rep('[', 4000000) .. 'x', '', false)", "1")]
    [InlineData("return RichTextUtils.ParseMailText(string.rep('[', 4000000) .. 'ok', '7', false)", "ok")]
    public async Task A_script_text_of_unclosed_tags_is_answered_at_once(string chunk, string expected)
    {
        var run = Task.Run(() =>
        {
            using var bed = new LuaBed(ScriptLimits.Game);
            return bed.Lua.DoString(chunk)[0]?.ToString();
        });

        Assert.Same(run, await Task.WhenAny(run, Task.Delay(Hang)));
        Assert.Equal(expected, await run);
    }

    [Fact]
    public async Task A_notice_of_unclosed_head_sections_is_refused_at_once()
    {
        string notice = string.Concat(Enumerable.Repeat("<head>", 1_000_000));

        var run = Task.Run(() => Html2RichMgr.CreateHtmlRootNode(notice));

        Assert.Same(run, await Task.WhenAny(run, Task.Delay(Hang)));
        // Unclosed, the sections nest past what a notice may; the notice's widget keeps its old text on this refusal.
        await Assert.ThrowsAsync<InvalidOperationException>(() => run);
    }
}
