/*
 * Checks how a label turns its text into glyphs: line breaks, alignment, font fitting, tags,
 * links, sprites and shortening. A helper puts the label in the middle of an 800 by 600 canvas,
 * and tests then set properties and read the glyphs, whose cells have y pointing up. No frame is
 * run between setting and reading, so the glyphs must reflect the current properties whenever they
 * are asked for. The expected numbers follow from the approximate character sizes, for instance 10
 * wide and 24 high for a narrow character at size 20.
 */
using System.Numerics;

namespace Vexa.Engine.Tests.UI;

/// <summary>Texts laid out with the approximate sizes: narrow characters half the font size wide, wide ones the whole size, lines 1.2 sizes apart.</summary>
public sealed class LabelTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Canvas _canvas;

    public LabelTests()
    {
        Screen.Width = 800;
        Screen.Height = 600;
        _canvas = UiTree.Canvas();
    }

    public void Dispose()
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        _host.Dispose();
    }

    public static TheoryData<string, float, string[]> Wrapping => new()
    {
        // text, width → the lines
        { "ab cd ef", 100f, ["ab cd ef"] },
        { "ab cd ef", 60f, ["ab cd ", "ef"] },
        { "abcdefgh", 60f, ["abcdef", "gh"] },
        { "abcdefgh", 59f, ["abcde", "fgh"] },
        { "你好世界", 30f, ["你", "好", "世", "界"] },
        { "你好世界", 45f, ["你好", "世界"] },
        { "one\ntwo", 200f, ["one\n", "two"] },
    };

    /// <summary>
    /// At size 20 a narrow character is 10 wide, so "ab cd " fills a width of 60 exactly and still
    /// fits, and one unit less than 60 pushes the sixth letter of "abcdefgh" to the next line. A
    /// wide character takes 20, so a width of 30 holds one and 45 holds two.
    /// </summary>
    [Theory]
    [MemberData(nameof(Wrapping))]
    public void Lines_break_between_words_after_wide_characters_or_inside_a_word_too_long(string text, float width, string[] lines)
    {
        var label = Label(text, new Vector2(width, 200), fontSize: 20);

        // Rebuilds the lines from the glyphs: cells with the same Y form a row, and the highest
        // row comes first since y points up.
        var rows = label.Glyphs.GroupBy(g => g.Cell.Y).OrderByDescending(g => g.Key).Select(g => string.Concat(g.Select(c => char.ConvertFromUtf32(c.Codepoint)))).ToArray();

        // A line feed ends its line but yields no glyph, so it is trimmed from the expected text;
        // a space at a break does keep its glyph.
        Assert.Equal(lines.Select(l => l.TrimEnd('\n')), rows);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, -50f, 26f)]
    [InlineData(TextAnchor.MiddleCenter, -20f, -12f)]
    [InlineData(TextAnchor.LowerRight, 10f, -50f)]
    public void Alignment_places_the_block_in_the_rectangle(TextAnchor anchor, float x, float y)
    {
        var label = Label("abcd", new Vector2(100, 100), fontSize: 20);
        label.Alignment = anchor;

        // The rectangle runs from (-50, -50) to (50, 50); four narrow characters are 40 wide, the line 24 high.
        var first = label.Glyphs[0].Cell;
        // X and Y are the cell's lower left corner. At the upper left that gives 50 - 24 = 26 for
        // Y, and at the lower right 50 - 40 = 10 for X.
        Assert.Equal(x, first.X, 3);
        Assert.Equal(y, first.Y, 3);
    }

    [Fact]
    public void Best_fit_shrinks_the_font_until_the_text_fits()
    {
        var label = Label("abcdefghij", new Vector2(100, 30), fontSize: 20);
        label.BestFit = true;
        label.MinSize = 8;
        label.MaxSize = 40;
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;

        // Ten narrow characters at size 20 are 100 wide, exactly the rectangle. The height of 30
        // would allow 25, so here the width decides. Wrapping is off, or a larger font could spill
        // onto more lines.
        Assert.Equal(20f, label.FontSizeUsed);
        Assert.All(label.Glyphs, g => Assert.Equal(20f, g.FontSize));
        Assert.True(label.Glyphs[^1].Cell.Right <= 50.001f);
    }

    [Fact]
    public void Colour_size_and_link_tags_style_their_characters_and_unknown_tags_stay_as_written()
    {
        var label = Label("a<color=#FF0000>b<size=40>c</size></color><link=item:7>d</link><x>", new Vector2(400, 100), fontSize: 20);
        label.Color = new Color32(10, 20, 30, 255);

        var glyphs = label.Glyphs;
        // Known tags leave no glyphs, so the indices below count visible characters: "c" is glyph
        // 2 and "d" is glyph 3.
        Assert.Equal("abcd<x>", string.Concat(glyphs.Select(g => (char)g.Codepoint)));
        Assert.Equal(new Color32(10, 20, 30, 255), glyphs[0].Colour);
        Assert.Equal(new Color32(255, 0, 0, 255), glyphs[1].Colour);
        Assert.Equal(40f, glyphs[2].FontSize);
        // Closing the colour tag brings back the label's own colour.
        Assert.Equal(new Color32(10, 20, 30, 255), glyphs[3].Colour);
        var link = Assert.Single(label.Links);
        Assert.Equal(("item:7", 3, 1), (link.Id, link.FirstGlyph, link.GlyphCount));
    }

    [Fact]
    public void Underline_alignment_and_bare_link_tags_are_read_and_bare_links_are_told_apart_by_position()
    {
        var label = Label("<align=center><u>a</u></align><link>b</link><link=x>c</link><link>d</link>", new Vector2(400, 40), fontSize: 20);
        label.Alignment = TextAnchor.MiddleLeft;

        Assert.Equal("abcd", string.Concat(label.Glyphs.Select(g => (char)g.Codepoint)));
        // Links without an id count as well. They share the empty id, so only the index tells the
        // first from the last.
        Assert.Equal(3, label.LinkCount);
        // "a" takes 200..210 on the screen, "b" 210..220, "c" 220..230, "d" 230..240.
        Assert.Equal((-1, 0, 1, 2), (label.FindLinkIndex(new Vector2(205, 300)), label.FindLinkIndex(new Vector2(215, 300)),
            label.FindLinkIndex(new Vector2(225, 300)), label.FindLinkIndex(new Vector2(235, 300))));
        Assert.Equal(("", "x"), (label.FindLink(new Vector2(215, 300)), label.FindLink(new Vector2(225, 300))));
    }

    [Fact]
    public void The_link_under_a_screen_point_is_found_by_its_characters_cells()
    {
        // Narrow characters at size 20 put the link's four letters over 40 units; the points just
        // before and after must find no link.
        var label = Label("go <link=map>here</link> now", new Vector2(400, 40), fontSize: 20);
        label.Alignment = TextAnchor.MiddleLeft;

        // The rectangle spans x 200..600 on the screen; "go " takes 30 units, so "here" lies at 230..270.
        Assert.Equal("map", label.FindLink(new Vector2(235, 300)));
        Assert.Equal("map", label.FindLink(new Vector2(269, 300)));
        Assert.Null(label.FindLink(new Vector2(225, 300)));
        Assert.Null(label.FindLink(new Vector2(275, 300)));
    }

    [Fact]
    public void An_inline_sprite_takes_a_cell_as_wide_as_its_picture_at_the_font_size()
    {
        var label = Label("x<sprite=0>y<sprite name=\"coin\">", new Vector2(400, 40), fontSize: 20);
        label.Sprites = [new Sprite("atlas[gem]", "gem", new SpriteRect(0, 0, 64, 32)), new Sprite("atlas[coin]", "coin", new SpriteRect(0, 0, 32, 32))];

        var glyphs = label.Glyphs;
        // A text glyph has sprite -1. The first tag picks its sprite by index and the second by
        // name, which resolves to index 1.
        Assert.Equal([-1, 0, -1, 1], glyphs.Select(g => g.Sprite));
        // The picture is scaled to a height of 20, so 64 by 32 becomes 40 wide, and 32 by 32
        // becomes 20.
        Assert.Equal(40f, glyphs[1].Cell.Width);
        Assert.Equal(20f, glyphs[3].Cell.Width);
    }

    [Fact]
    public void A_new_font_size_lays_the_text_out_again()
    {
        var label = Label("abc", new Vector2(400, 100), fontSize: 20);
        // Reading the glyphs here forces a first layout, so the later check shows that changing
        // the size discards it.
        Assert.Equal(30f, label.Glyphs[^1].Cell.Right - label.Glyphs[0].Cell.X);

        label.FontSize = 40;

        Assert.Equal(60f, label.Glyphs[^1].Cell.Right - label.Glyphs[0].Cell.X);
        Assert.Equal(new Vector2(60, 48), label.PreferredSize);
    }

    // Each opener would otherwise be read up to the one closer at the end: a text of them took seconds and gigabytes.
    [Theory]
    [InlineData("<", ">")]
    [InlineData("<size=", ">")]
    [InlineData("<color=#", ">")]
    [InlineData("<sprite=", ">")]
    [InlineData("<sprite name=\"", "\">")]
    public void A_text_of_tag_openers_is_read_in_room_linear_in_its_length_and_shows_as_written(string opener, string closer)
    {
        // Whole copies of the opener make up about 160,000 characters, followed by as many ">", so
        // the text is roughly 320,000 long for each row.
        var text = string.Concat(Enumerable.Repeat(opener, 160_000 / opener.Length)) + new string('>', 160_000) + closer;
        var label = Label(text, new Vector2(400, 40), fontSize: 20);
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        // The counter covers this thread only and is read just before the glyphs are asked for, so
        // building the text is not included.
        var before = GC.GetAllocatedBytesForCurrentThread();

        var glyphs = label.Glyphs;

        // The bound grows with the length, 400 bytes a character. Copying the rest of the text for
        // each opener would grow with its square and go far beyond that.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 400L * text.Length);
        Assert.Equal(text.Length, glyphs.Count);
        Assert.Equal(text[..64], string.Concat(glyphs.Take(64).Select(g => (char)g.Codepoint)));
    }

    /// <summary>
    /// The ellipsis counts towards the limit: 5 leaves four letters and the mark. A text of exactly
    /// the limit is untouched, tags are not counted, and 0 means no limit.
    /// </summary>
    [Theory]
    [InlineData("abcdefghij", 5, "abcd…")]
    [InlineData("abcde", 5, "abcde")]
    [InlineData("<b>ab</b><link>cdef</link>", 3, "ab…")]
    [InlineData("abcdefghij", 0, "abcdefghij")]
    public void A_text_longer_than_its_most_characters_ends_in_an_ellipsis_and_keeps_its_value(string text, int most, string shown)
    {
        var label = Label(text, new Vector2(400, 40), fontSize: 20);
        label.MaxCharacters = most;

        Assert.Equal(shown, string.Concat(label.Glyphs.Select(g => (char)g.Codepoint)));
        Assert.Equal(text, label.Value);
    }

    [Fact]
    public void A_text_with_most_characters_that_runs_past_the_bottom_ends_its_last_line_shown_in_an_ellipsis()
    {
        var label = Label("ab cd ef gh", new Vector2(60, 24), fontSize: 20);
        // The text has 11 characters, so this limit is never reached. Only the height, room for a
        // single line of 24, makes the label shorten it.
        label.MaxCharacters = 100;

        // The ellipsis takes the place of the space that ended the first line.
        Assert.Equal("ab cd…", string.Concat(label.Glyphs.Select(g => (char)g.Codepoint)));
    }

    /// <summary>
    /// Anchoring both corners at the canvas centre puts the rectangle's middle at (400, 300) on the
    /// screen, so a label 400 wide spans x 200 to 600. Its own coordinates run equally far either
    /// side of zero.
    /// </summary>
    private Label Label(string text, Vector2 size, float fontSize)
    {
        var rect = UiTree.Rect("text", _canvas, new(0.5f, 0.5f), new(0.5f, 0.5f), size);
        var label = rect.SceneObject.AddComponent<Label>();
        label.Value = text;
        label.FontSize = fontSize;
        return label;
    }
}
