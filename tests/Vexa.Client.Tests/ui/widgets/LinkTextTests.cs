/*
 * Follows a link from its tag in the text to the address that is opened. LinkText builds a label
 * under a canvas and sets the text, which strips the href tags and fills m_HrefInfos with vertex
 * ranges and hit boxes. Boxes lie in the label's local space, so ScreenPointOf converts a point
 * before it is used as a click. The static launcher and host list are replaced for each test and
 * restored in Dispose.
 */
using System.Numerics;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>Texts whose link tags become hit boxes and clicked links that go to the URL opener.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class LinkTextTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<Uri> _opened = [];
    private readonly Action<Uri> _launcher = UrlOpener.Launcher;
    private readonly IReadOnlyCollection<string> _hosts = LinkSettings.AllowedHosts;

    public LinkTextTests()
    {
        UrlOpener.Launcher = _opened.Add;
        LinkSettings.AllowedHosts = LinkSettings.ReadHosts("help.example.com");
    }

    public void Dispose()
    {
        UrlOpener.Launcher = _launcher;
        LinkSettings.AllowedHosts = _hosts;
        _host.Dispose();
    }

    private static LinkText4UGUI LinkText(float width, string text)
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var textObject = new SceneObject("Text");
        textObject.Transform.SetParent(canvas.Transform);
        // The width decides whether a text wraps and the fixed height of 400 how many lines fit,
        // so tests choose their line layout through these and the text.
        textObject.AddComponent<RectTransform>().SizeDelta = new Vector2(width, 400);
        textObject.AddComponent<Label>().FontSize = 20;
        var links = textObject.AddComponent<LinkText4UGUI>();
        // Set last, when the label, its font size and its rectangle exist for the layout to use.
        links.text = text;
        return links;
    }

    private static Vector2 ScreenPointOf(LinkText4UGUI links, Vector2 local)
    {
        var rect = links.Label!.RectTransform!;
        // Local to canvas first, then scaled to screen pixels, which is the space pointer events
        // use.
        return Vector2.Transform(local, rect.LocalToCanvas) * rect.ScaleFactor;
    }

    private static Vector2 Centre(System.Drawing.RectangleF box) => new(box.X + box.Width / 2, box.Y + box.Height / 2);

    [Theory]
    [InlineData("see <a href=u1>terms</a> and <a href=u2>rules</a>", "see terms and rules", "u1:16-35,u2:56-75")]
    [InlineData("plain text", "plain text", "")]
    [InlineData("<a href=u>two\nlines</a>!", "two\nlines!", "u:0-35")]
    [InlineData("<a href=>x</a> <a href=a b>y</a>", "<a href=>x</a> <a href=a b>y</a>", "")]
    public void Link_tags_leave_their_labels_and_mark_four_vertices_per_character(string text, string drawn, string links)
    {
        var link = LinkText(2000, text);

        Assert.Equal(drawn, link.m_OutputText);
        Assert.Equal(drawn, link.Label!.Value);
        Assert.Equal(text, link.text);
        // Each drawn character owns four vertices and the end is inclusive. "terms" starts at
        // character 4 of the drawn text and ends at 8, so it spans 4 × 4 = 16 to 8 × 4 + 3 = 35. A
        // line break counts as a character too: "two\nlines" has nine and ends at 35. Tags with an
        // empty address or one containing a space stay in the text as written.
        Assert.Equal(links, string.Join(",", link.m_HrefInfos.Select(i => $"{i.name}:{i.startIndex}-{i.endIndex}")));
    }

    [Fact]
    public void A_label_on_one_line_has_one_box_that_opens_its_address_when_clicked()
    {
        var link = LinkText(2000, "see <a href=https://help.example.com/terms>terms</a> and more");
        var box = Assert.Single(Assert.Single(link.m_HrefInfos).boxes);
        Assert.True(box.Width > 0 && box.Height > 0);

        link.OnPointerClick(new PointerEventData(null) { Position = ScreenPointOf(link, Centre(box)) });
        // A second click 200 units to the right of the box must miss, so the single opening below
        // comes from the first.
        link.OnPointerClick(new PointerEventData(null) { Position = ScreenPointOf(link, new Vector2(box.Right + 200, box.Y)) });

        Assert.Equal("https://help.example.com/terms", Assert.Single(_opened).OriginalString);
    }

    [Fact]
    public void A_label_that_wraps_gets_a_box_per_line_and_either_opens_it()
    {
        // At 120 units wide and font size 20 the label cannot stay on one line.
        var link = LinkText(120, "see <a href=https://help.example.com/rules>aaaa bbbb cccc dddd</a>");
        var boxes = Assert.Single(link.m_HrefInfos).boxes;
        Assert.True(boxes.Count >= 2, $"{boxes.Count} boxes");
        // Local Y grows upwards, so the box of the next line has the smaller Y.
        Assert.True(boxes[1].Y < boxes[0].Y);

        foreach (var box in boxes)
        {
            link.OnPointerClick(new PointerEventData(null) { Position = ScreenPointOf(link, Centre(box)) });
        }

        Assert.Equal(boxes.Count, _opened.Count);
    }

    [Fact]
    public void A_link_cut_off_by_the_text_bounds_has_no_box()
    {
        // The link stands on the 22nd line, and 22 lines of size 20 need at least 440 units where
        // the rectangle has 400. The link is still recorded, only without a box to click.
        var link = LinkText(2000, "a\nb\nc\nd\ne\nf\ng\nh\ni\nj\nk\nl\nm\nn\no\np\nq\nr\ns\nt\nu\n<a href=https://help.example.com/x>far</a>");

        Assert.Empty(Assert.Single(link.m_HrefInfos).boxes);
    }

    [Theory]
    [InlineData("https://help.example.com/agree", 1)]
    [InlineData("https://elsewhere.example.net/", 0)]
    public void A_clicked_link_id_opens_through_the_allow_list(string id, int opened)
    {
        var link = LinkText(2000, string.Empty);
        var label = link.Label!;
        link.SceneObject.AddComponent<LinkOpener1>();
        // Written straight to the label and not through the link text, so it is LinkOpener1 that
        // has to find the link id under the click.
        label.Value = "<link=" + id + ">open</link>";
        // The cell of a drawn glyph gives a point that surely lies on the link.
        var box = label.Glyphs[1].Cell;

        link.SceneObject.GetComponent<LinkOpener1>()!.OnPointerClick(new PointerEventData(null) { Position = ScreenPointOf(link, Centre(box)) });

        Assert.Equal(opened, _opened.Count);
    }
}
