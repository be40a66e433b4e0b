using Vexa.Client.Tests.Support;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>HTML notices shown as rich text: the styles the UI text knows, nothing else read as a tag.</summary>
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
    [InlineData("<p>Hello <b>world</b></p><p>Line 2</p>", "Hello <b>world</b>\nLine 2")]
    [InlineData("<html><head><title>T</title></head><body>Hi</body></html>", "Hi")]
    [InlineData("<font color=\"#ff0000\">red</font>", "<color=#ff0000>red</color>")]
    [InlineData("<SPAN STYLE=\"color: #00ff00; font-weight: bold\">g</SPAN>", "<color=#00ff00><b>g</b></color>")]
    [InlineData("<span style='font-size: 30px'>big</span>", "<size=30>big</size>")]
    [InlineData("a<br>b<br/>c", "a\nb\nc")]
    [InlineData("<a href=\"https://help.example.com/n\">notice</a>", "<link=\"https://help.example.com/n\">notice</link>")]
    [InlineData("x &lt;color=red&gt;y &amp; z", "x <\u200Bcolor=red>y & z")]
    [InlineData("<font color=\"expression(1)\">z</font>", "z")]
    [InlineData("<script>alert(1)</script>ok", "ok")]
    [InlineData("<!-- note -->A  \n  B", "A B")]
    [InlineData("<b>open <i>never closed", "<b>open <i>never closed</i></b>")]
    [InlineData("stray</b> end", "stray end")]
    public void Html_becomes_the_rich_text_of_its_styles(string html, string expected)
    {
        _html.SetText(html);

        Assert.Equal(expected, _label.Value);
    }

    [Fact]
    public void The_colours_of_a_notice_reach_its_characters_and_a_link_is_clickable()
    {
        _html.SetText("<p><font color=\"#ff0000\">A</font><a href=\"https://help.example.com/\">B</a></p>");

        Assert.Equal(new Color32(255, 0, 0, 255), _label.Glyphs[0].Colour);
        Assert.Equal("https://help.example.com/", Assert.Single(_label.Links).Id);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void An_empty_text_logs_a_warning_and_leaves_the_old_text(string? html)
    {
        using var log = new LogCapture();

        _html.SetText(html);

        Assert.Equal("old", _label.Value);
        Assert.Contains(log.TextsAt(LogLevel.Warning), line => line.Contains("输入的 HTML 内容为空！", StringComparison.Ordinal));
    }

    [Fact]
    public void A_text_nested_too_deep_logs_the_failure_and_leaves_the_old_text()
    {
        using var log = new LogCapture();

        _html.SetText(string.Concat(Enumerable.Repeat("<b>", 500)) + "deep");

        Assert.Equal("old", _label.Value);
        Assert.Contains(log.TextsAt(LogLevel.Warning), line => line.Contains("在设置文本时出现错误：", StringComparison.Ordinal));
    }
}
