/*
 * Feeds HTML to HtmlRichText and reads the result from the Label on the same scene object. The
 * label starts with the text "old", so a refused input shows as that text still standing, together
 * with a warning in the captured log. Accepted input replaces it with rich text, whose glyph
 * colours and links are checked as well.
 */
using Vexa.Client.Tests.Support;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>HTML notices shown as rich text; a text the converter cannot read leaves the old one.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class HtmlRichTextTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly HtmlRichText _html;
    private readonly Label _label;

    public HtmlRichTextTests()
    {
        var notice = new SceneObject("Notice");
        _label = notice.AddComponent<Label>();
        _label.Value = "old";
        _html = notice.AddComponent<HtmlRichText>();
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("<p>Hello <strong>world</strong></p>", "\n\nHello <b>world</b>")]
    [InlineData("<head><title>T</title></head>Hi", "Hi")]
    [InlineData("<span style=\"color: rgb(255, 0, 0)\">red</span>", "<color=#FF0000>red</color>")]
    [InlineData("a<br>b<br/>c", "a\nb\nc")]
    [InlineData("x &lt;color=red&gt;y", "x &lt;color=red&gt;y")]
    public void Html_becomes_rich_text(string html, string expected)
    {
        // An opening paragraph becomes two line breaks, the head is dropped with its content, and
        // an rgb colour turns into hex. Escaped angle brackets stay escaped, so text that merely
        // looks like a colour tag does not become one.
        _html.SetText(html);

        Assert.Equal(expected, _label.Value);
    }

    [Fact]
    public void The_colours_of_a_notice_reach_its_characters_and_a_link_is_clickable()
    {
        _html.SetText("<p><span style=\"color: rgb(255, 0, 0)\">A</span><a href=\"https://help.example.com/\">B</a></p>");

        // Index 0 is expected to be the red A although the paragraph puts line breaks ahead of it.
        Assert.Equal(new Color32(255, 0, 0, 255), _label.Glyphs[0].Colour);
        Assert.Equal("https://help.example.com/", Assert.Single(_label.Links).Id);
    }

    [Theory]
    [InlineData("<p class=\"a\" class=\"b\">x</p>")]
    [InlineData("<a href=x>y</a>")]
    [InlineData("</p>x")]
    public void A_text_that_cannot_be_converted_logs_a_warning_and_leaves_the_old_text(string html)
    {
        // The capture must be in place before SetText, which logs during the call. The cases are a
        // repeated attribute, an unquoted attribute value and an end tag that was never opened.
        using var log = new LogCapture();

        _html.SetText(html);

        Assert.Equal("old", _label.Value);
        Assert.Contains(log.TextsAt(LogLevel.Warning), line => line.Contains("在设置文本时出现错误：", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void An_empty_text_logs_a_warning_and_leaves_the_old_text(string? html)
    {
        using var log = new LogCapture();

        _html.SetText(html);

        Assert.Equal("old", _label.Value);
        // Null and empty input have a message of their own, apart from the one for a failed
        // conversion.
        Assert.Contains(log.TextsAt(LogLevel.Warning), line => line.Contains("输入的 HTML 内容为空！", StringComparison.Ordinal));
    }

    [Fact]
    public void A_text_nested_too_deep_logs_the_failure_and_leaves_the_old_text()
    {
        using var log = new LogCapture();

        // 500 levels of nesting must end in the logged failure, not in an exception that reaches
        // the caller.
        _html.SetText(string.Concat(Enumerable.Repeat("<strong>", 500)) + "deep");

        Assert.Equal("old", _label.Value);
        Assert.Contains(log.TextsAt(LogLevel.Warning), line => line.Contains("在设置文本时出现错误：", StringComparison.Ordinal));
    }
}
