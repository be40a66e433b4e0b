/*
 * Runs the tag parser over short texts and compares both the text it returns and the tags it
 * reports. The parser calls its handlers while it reads and puts their return value in place of
 * the tag. By default both handlers are Record, which notes name and range in _seen and returns
 * the empty string, so tags vanish from the result. Tests that need other replacements or
 * attributes install their own handlers before parsing.
 */
using Vexa.Client.Text;

namespace Vexa.Client.Tests.Text.TagParser;

/// <summary>The sample tag parser replaces well-formed tags and measures the visible characters of their elements.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class HtmlTagParserTests
{
    private readonly HtmlTagParser _parser = new();
    private readonly List<(string Name, int Start, int End)> _seen = [];

    /// <summary>
    /// The string pool is initialised before anything is parsed. xUnit builds a new instance for
    /// each case, so _seen starts empty and custom tags registered by one test do not reach
    /// another.
    /// </summary>
    public HtmlTagParserTests()
    {
        UString.Initialize();
        _parser.htmlTagHandler = Record;
        _parser.htmlTagSuffixHandler = Record;
    }

    /// <summary>
    /// Copies the values at the moment of the call, so the list does not depend on what happens to
    /// the tag object later.
    /// </summary>
    private string? Record(HtmlTag tag)
    {
        _seen.Add((tag.tagName, tag.startIndex, tag.endIndex));
        return string.Empty;
    }

    /// <summary>
    /// A '&lt;' followed by a blank opens no tag, and an element without its end tag stays as
    /// written, as does the unregistered &lt;br/&gt;. Only the matching end tag closes an element:
    /// in "&lt;i&gt;a&lt;/b&gt;z&lt;/i&gt;q" the &lt;/b&gt; is kept as plain text.
    /// </summary>
    [Theory]
    [InlineData("a<b>x</b>c", "axc")]
    [InlineData("a < b < c", "a < b < c")]
    [InlineData(" <b> ", " <b> ")]
    [InlineData("x<color=#6be48b>green</color>y", "xgreeny")]
    [InlineData("x<br/>y and more", "x<br/>y and more")]
    [InlineData("<i>a</b>z</i>q", "a</b>zq")]
    public void WellFormedTagsAreReplacedAndTheRestStays(string source, string expected) =>
        Assert.Equal(expected, _parser.StartParseHtmlTag(source));

    [Fact]
    public void AnElementsRangeCountsItsVisibleCharacters()
    {
        Assert.Equal("axc", _parser.StartParseHtmlTag("a<b>x</b>c"));

        // The opening tag is reported with the end of its element already known. The end tag
        // follows with its full text as name, start 0 and the same end.
        Assert.Equal([("b", 0, 0), ("</b>", 0, 0)], _seen);
    }

    // "ab<b>x<quad w=1/>y</b>": the quad stands for two characters, unless the element declares that it holds quads,
    // and the walk over the content leaves out its first position (the x).
    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 3)]
    public void ACustomTagCountsAsItsWidthUnlessTheElementHoldsThatTag(bool holdsQuads, int end)
    {
        // The element starts at 2. When the quad counts, its width of 2 and the y give 2 + 2 + 1 =
        // 5; when b is declared to hold quads, only the y counts and the end is 3. The quad itself
        // is reported in both cases.
        _parser.AddOrUpdateCustomTagSpace("quad", 2);
        if (holdsQuads)
        {
            _parser.AddCustomIncludeTag("b", "quad");
        }

        Assert.Equal("abxy", _parser.StartParseHtmlTag("ab<b>x<quad w=1/>y</b>"));

        Assert.Equal([("b", 2, end), ("quad", 4, 4), ("</b>", 0, end)], _seen);
    }

    [Fact]
    public void TagsWithAValueOrAttributesAreReadAndACustomTagGoesToItsHandler()
    {
        // Keep stores copies made with CopyTo, so the assertions after parsing do not rely on the
        // objects handed to the handler. Without a suffix handler the end tags simply disappear.
        // The registered quad reaches the custom handler as "quad " and is replaced by "#" like
        // the other tags.
        var tags = new List<HtmlTag>();
        string? Keep(HtmlTag tag)
        {
            var copy = new HtmlTag();
            tag.CopyTo(copy);
            tags.Add(copy);
            return "#";
        }

        _parser.htmlTagHandler = Keep;
        _parser.htmlTagSuffixHandler = null;
        var custom = new List<string>();
        _parser.htmlTagCustomHandler = (UString text, ref HtmlTag tag) => custom.Add(text.Clone());
        _parser.AddCustomTag("<quad>", "<quad />");

        var result = _parser.StartParseHtmlTag("go <pc=quality,5>sword</pc> <a href=x id=7>link</a> <quad>!");

        Assert.Equal("go #sword #link #!", result);
        Assert.Equal(("pc", "quality,5"), (tags[0].tagName, tags[0].tagValue));
        Assert.Equal(new Dictionary<string, string> { ["href"] = "x", ["id"] = "7" }, tags[1].attrs);
        Assert.Equal(["quad "], custom);
    }

    [Fact]
    public void TheSampleDriverParsesItsFirstText()
    {
        // The sample replaces its colour tags with a readable description of name and value, so
        // the check looks for that description and for the absence of the raw tag. The colon in
        // the expected text is the full-width one.
        var parsed = new ExampleHtmlTagParser().SetUp();

        Assert.NotNull(parsed);
        Assert.DoesNotContain("<color=", parsed);
        Assert.Contains("(tagName：color tagValue：#6be48b", parsed);
        Assert.Contains("精良", parsed);
    }

    /// <summary>
    /// The name is what stands before the first blank, so "&lt; href=x" has an empty name. Repeated
    /// blanks add no attribute. A piece that is not exactly one name and one value, such as "alt"
    /// or "src=a=b", keeps its name with an empty value.
    /// </summary>
    [Theory]
    [InlineData("<a href=x id=7>", "a", "href=x;id=7")]
    [InlineData("< href=x  id=7>", "", "href=x;id=7")]
    [InlineData("<img src=a=b alt>", "img", "src=;alt=")]
    public void AttributesAreReadFromEveryPieceAfterTheName(string text, string name, string attrs)
    {
        var tag = new HtmlTag();
        // Parsing runs inside a string block, but name and attributes are read after the block has
        // ended, so the tag has to hold text that outlives it.
        using (UString.Block())
        {
            Assert.Null(tag.ParseTag(text));
        }

        Assert.Equal(name, tag.tagName);
        Assert.Equal(attrs, string.Join(";", tag.attrs.Select(pair => pair.Key + "=" + pair.Value)));
    }
}
