/*
 * Checks the HTML to rich text conversion by sending short markup through the whole chain and
 * comparing the text that comes out. Read parses a string into a node tree, and Rich and Basic map
 * such a tree to rich nodes and render it with one of two renderers, so a failure there can come
 * from parsing, mapping or rendering. Shape prints the parsed tree on one line, which lets
 * structure be tested without the later steps. The class sits in the shared state collection,
 * whose tests xUnit runs one after another; this matters for the test that captures the log.
 */
using Html2Rich;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Text.Html2Rich;

/// <summary>HTML read into a node tree by its two machines, then mapped and rendered as rich text.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class Html2RichTests
{
    private static HtmlNode Read(string html) => Html2RichMgr.CreateHtmlRootNode(html).ToPropNode();

    private static string Rich(string html) => Read(html).ToRichNode().ToRichText();

    private static string Basic(string html) => Read(html).ToRichNode().ToBasicRichText();

    // A compact picture of a tree: tag names in brackets around their children, text in quotes.
    private static string Shape(HtmlNode node) => node switch
    {
        HtmlTextNode text => "'" + text.Text + "'",
        HtmlTagNode tag => (tag.TagName ?? "root") + "(" + string.Join(",", tag.GetChilds().Select(Shape)) + ")",
        _ => throw new ArgumentException("unknown node"),
    };

    /// <summary>
    /// An end tag closes the innermost open element whatever its name: in "&lt;p&gt;a&lt;/b&gt;c"
    /// the &lt;/b&gt; ends the p, so 'c' becomes a child of the root. The br element takes no
    /// children with or without its slash, a head is dropped with its content, and entities stay
    /// undecoded. A '&lt;' that never finds its '&gt;' starts a text node of its own, hence 'a' and
    /// '&lt;b'.
    /// </summary>
    [Theory]
    [InlineData("<p>Hi <strong>you</strong></p>", "root(p('Hi ',strong('you')))")]
    [InlineData("<head><title>x</title></head>body", "root('body')")]
    [InlineData("a<br/>b", "root('a',br(),'b')")]
    [InlineData("a<br>b", "root('a',br(),'b')")]
    [InlineData("<p>a</b>c", "root(p('a'),'c')")]
    [InlineData("x &amp; y", "root('x &amp; y')")]
    [InlineData("a<b", "root('a','<b')")]
    [InlineData("a > b\nc", "root('a > b\nc')")]
    [InlineData("<a href=\"x>y\">l</a>", "root(a('l'))")]
    public void TheTreeFollowsTheOrderOfTheTags(string html, string shape) => Assert.Equal(shape, Shape(Read(html)));

    [Fact]
    public void DepthsCountFromTheRootAndAttributesStayAsWritten()
    {
        // The root has depth 0, the span 1 and its text 2. Attributes keep their written order,
        // and the style value is not split or normalised at this stage. The root is a tag node
        // without a name, which Shape prints as "root".
        var root = Read("<span class=\"ql-size-large\" style=\"color: rgb(1, 2, 3);\">x</span>");

        var span = Assert.IsType<HtmlTagNode>(Assert.Single(root.GetChilds()));
        Assert.Equal((0, 1, 2), (root.Depth, span.Depth, span.GetChilds()[0].Depth));
        Assert.Equal(["class", "style"], span.GetProp().Keys);
        Assert.Equal(["ql-size-large", "color: rgb(1, 2, 3);"], span.GetProp().Values);
        Assert.Null(((HtmlTagNode)root).TagName);
    }

    [Fact]
    public void AnAttributeWithoutAValueHasTheEmptyValue()
    {
        // A bare attribute is present with an empty value, so code that tests for its key still
        // finds it.
        var input = Assert.IsType<HtmlTagNode>(Read("<input disabled>").GetChilds()[0]);

        Assert.Equal(string.Empty, input.GetProp()["disabled"]);
    }

    /// <summary>
    /// In "&lt;/p&gt;x" the end tag closes the root itself, and the text after it has no open node
    /// to go to. Record.Exception gives null when nothing is thrown, which fails the type check,
    /// and subclasses of the named exception are accepted.
    /// </summary>
    [Theory]
    [InlineData("<a href=x>", typeof(FormatException))]
    [InlineData("<p class=\"a\" class=\"b\">", typeof(ArgumentException))]
    [InlineData("</p>x", typeof(InvalidOperationException))]
    public void BrokenTagsFail(string html, Type error) =>
        Assert.IsAssignableFrom(error, Record.Exception(() => Read(html)));

    /// <summary>
    /// This is the counterpart of "&lt;/p&gt;x" above: the root is closed here too, but no input
    /// follows that would need an open node.
    /// </summary>
    [Fact]
    public void ClosingTheRootAtTheVeryEndDoesNoHarm() => Assert.Equal("x", Rich("x</p>"));

    [Fact]
    public void NestingDeeperThanTheLimitFailsInsteadOfRecursing()
    {
        // The limit is 64 open elements: 64 spans parse and the 65th throws. The spans are not
        // closed, so this also shows that the end of the input ends open elements without an
        // error.
        Assert.Equal("x", Rich(string.Concat(Enumerable.Repeat("<span>", 64)) + "x"));
        Assert.Throws<InvalidOperationException>(() => Read(string.Concat(Enumerable.Repeat("<span>", 65)) + "x"));
    }

    /// <summary>
    /// Each later setting wraps the earlier ones. For the h2 case the size from the tag name comes
    /// first and the colour from the style goes around it. A size class on an h1 leaves a single
    /// size tag, 16, and no second one for the heading. Colour parts become two hexadecimal digits
    /// each, so 230 gives E6 (14 * 16 + 6), and a p puts two line breaks before its content.
    /// </summary>
    [Theory]
    [InlineData("<p class=\"ql-align-center\"><strong>Hi</strong> <em>you</em></p>", "<align=center>\n\n<b>Hi</b> <i>you</i></align>")]
    [InlineData("<h1 class=\"ql-size-small\">T</h1>", "<size=16>T</size>")]
    [InlineData("<span style=\"color: rgb(230, 0, 0);\">R</span>", "<color=#E60000>R</color>")]
    [InlineData("<div style=\"color: rgb(1,2,3)\">x</div>", "<color=#010203>x</color>")]
    [InlineData("<a href=\"item:42\">go</a>", "<color=blue><u><link=item:42>go</link></u></color>")]
    [InlineData("<p>a<br>b</p>", "\n\na\nb")]
    [InlineData("<h2 style=\"color:rgb(0,0,255)\"><em>e</em></h2>", "<color=#0000FF><size=24><i>e</i></size></color>")]
    [InlineData("plain   text &nbsp;", "plain   text &nbsp;")]
    public void TagsBecomeRichTextTheFirstSetInnermost(string html, string rich) => Assert.Equal(rich, Rich(html));

    [Theory]
    [InlineData("<span style=\"color: #ff0000\">R</span>", "Color format error [#ff0000]")]
    [InlineData("<div>R</div>", "Not support html tag name [div]")]
    [InlineData("<p class=\"ql-align-center ql-size-large\">R</p>", "Not support class name [ql-align-center ql-size-large]")]
    [InlineData("<span style=\"font-size: 3px\">R</span>", "Not support style name [font-size]")]
    [InlineData("<span style=\"color\">R</span>", "Style format error [color]")]
    public void WhatTheConverterDoesNotKnowIsLoggedAndLeavesItsText(string html, string error)
    {
        // The capture has to be open before the conversion runs, because the errors are logged
        // during that call. An unknown tag, class or style throws nothing: the setting is skipped
        // and the text R remains. A class attribute is looked up as one name, so two known classes
        // in it are reported together as one unknown name.
        using var log = new LogCapture();

        var rich = Rich(html);

        Assert.EndsWith("R", rich);
        Assert.DoesNotContain("<color", rich);
        Assert.Contains(log.TextsAt(LogLevel.Error), line => line.Contains(error, StringComparison.Ordinal));
    }

    [Fact]
    public void AColourNumberIsWrittenInHexadecimalWhateverItsSizeUntilItLeavesTheInt32Range()
    {
        // Red 256 is 0x100, which shifts the number to 0x1000000 and gives seven digits, with no
        // clamping to 255. A part above 2147483647 no longer fits an int and throws instead of
        // being logged like other bad colours.
        Assert.Equal("<color=#1000000>R</color>", Rich("<span style=\"color: rgb(256, 0, 0)\">R</span>"));
        Assert.Throws<OverflowException>(() => Rich("<span style=\"color: rgb(99999999999, 0, 0)\">R</span>"));
    }

    [Fact]
    public void ALinkAddressIsSetAsGivenEvenWithATagBracket() =>
        Assert.Equal("<color=blue><u><link=x><size=90>go</link></u></color>", Rich("<a href=\"x><size=90\">go</a>"));

    /// <summary>
    /// Compared with the other renderer, a single p gives one line break instead of two, an
    /// alignment class leaves no trace, and a link becomes an anchor with the colour inside it and
    /// no underline.
    /// </summary>
    [Theory]
    [InlineData("<p>x</p>", "\nx")]
    [InlineData("<p><p>x</p></p>", "\n\n\nx")]
    [InlineData("<a href=\"item:1\">go</a>", "<a href=\"item:1\"><color=blue>go</color></a>")]
    [InlineData("<p class=\"ql-align-right\">x</p>", "\nx")]
    public void TheBasicRendererKnowsNoAlignmentAndWritesAnchors(string html, string rich) => Assert.Equal(rich, Basic(html));

    [Fact]
    public void ANodeShowsAsIndentedJson()
    {
        // Only two fragments are checked: the four-space indent of the depth entry and the tag
        // name. Other entries may change without failing this test.
        var json = Read("<p>a</p>").ToString();

        Assert.Contains("\n    \"depth\": 0", json);
        Assert.Contains("\"tagStartName\": \"p\"", json);
    }
}
