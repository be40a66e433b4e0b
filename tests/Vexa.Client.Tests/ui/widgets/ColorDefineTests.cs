/*
 * Checks colour lookups by name, by quality and by HTML text against the shared
 * ColorDefine.Instance. The instance reads a JSON file from BuiltInResources.Folder on first use
 * and is then kept in the static define field, so the constructor clears that field and a test
 * with its own rows calls UseTable before it first touches Instance. UseTable points the folder at
 * a temporary directory, and Dispose clears the field, restores the folder and deletes the
 * directory. Tests that leave UseTable out read the sample table.
 */
using Vexa.Client.App;
using Vexa.Client.Tests.Support;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>The UI colour table: named colours from the built-in resource, quality codes and colour-tagged texts.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ColorDefineTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor and the test, so this holds the folder as it
    /// was before UseTable redirects it.
    /// </summary>
    private readonly string _folder = BuiltInResources.Folder;
    private string? _fixture;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case. Without this reset, a table
    /// loaded by an earlier case would be returned and a fixture written later would never be read.
    /// </summary>
    public ColorDefineTests() => ColorDefine.define = null;

    public void Dispose()
    {
        // Drops a table that came from the fixture or was changed by the test, so the next user of
        // Instance loads its own.
        ColorDefine.define = null;
        BuiltInResources.Folder = _folder;
        if (_fixture is not null && Directory.Exists(_fixture))
        {
            Directory.Delete(_fixture, recursive: true);
        }
    }

    /// <summary>
    /// The lookup is case-sensitive: partner_head_3 differs from the first key only in its letter
    /// case and still falls back to opaque white.
    /// </summary>
    [Theory]
    [InlineData("Partner_Head_3", 0x7D, 0x9B, 0xCD, 255)]
    [InlineData("Mask_Dark", 0, 0, 0, 0x99)]
    [InlineData("No_Such_Colour", 255, 255, 255, 255)]
    [InlineData("partner_head_3", 255, 255, 255, 255)]
    public void Named_colours_come_from_the_sample_table_and_a_missing_key_is_white(string key, int r, int g, int b, int a) =>
        Assert.Equal(new Color32((byte)r, (byte)g, (byte)b, (byte)a), ColorDefine.Instance.GetColor(key));

    [Fact]
    public void Of_several_items_with_one_key_the_first_wins_and_an_unreadable_colour_is_white_with_a_warning()
    {
        UseTable("""
            { "list": [
              { "Key": "A", "Desc": "first", "Color": "#102030" },
              { "Key": "A", "Desc": "second", "Color": "#FFFFFF" },
              { "Key": "B", "Desc": "typo", "Color": "#12" }
            ] }
            """);
        using var log = new LogCapture();

        var table = ColorDefine.Instance;

        Assert.Equal(new Color32(0x10, 0x20, 0x30, 255), table.GetColor("A"));
        Assert.Equal("first", table.items["A"].Desc);
        Assert.Equal(Color32.White, table.GetColor("B"));
        Assert.Contains(log.TextsAt(LogLevel.Warning), line => line.Contains("'B'", StringComparison.Ordinal));
    }

    [Fact]
    public void Rows_left_null_or_without_a_key_are_left_out_with_a_warning_and_the_others_read()
    {
        // The null row and the row with the null key make up the "2 rows" of the warning. Row A
        // has a key, so it is not counted, and its null colour reads as white.
        UseTable("""{ "list": [ null, { "Key": null, "Color": "#FFFFFF" }, { "Key": "A", "Desc": null, "Color": null }, { "Key": "B", "Color": "#102030" } ] }""");
        using var log = new LogCapture();

        var table = ColorDefine.Instance;

        Assert.Equal(new Color32(0x10, 0x20, 0x30, 255), table.GetColor("B"));
        Assert.Equal(Color32.White, table.GetColor("A"));
        Assert.Contains(log.TextsAt(LogLevel.Warning), line => line.Contains("2 rows", StringComparison.Ordinal));
    }

    [Fact]
    public void A_table_whose_list_is_null_names_no_colour()
    {
        UseTable("""{ "list": null }""");

        Assert.Equal(Color32.White, ColorDefine.Instance.GetColor("Partner_Head_3"));
    }

    /// <summary>
    /// With null no file exists in the folder at all; the other case is JSON cut off in the middle
    /// of a row.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ \"list\": [ { \"Key\": ")]
    public void Without_a_readable_table_every_name_is_white_and_the_quality_codes_stay(string? content)
    {
        UseTable(content);
        using var log = new LogCapture();

        var table = ColorDefine.Instance;

        Assert.Equal(Color32.White, table.GetColor("Partner_Head_3"));
        // The quality codes do not depend on the file, so quality 3 keeps its code when nothing
        // could be loaded.
        Assert.Equal("7D9BCD", table.GetColorByQuality(3));
        Assert.NotEmpty(log.Lines);
    }

    [Fact]
    public void The_table_is_read_once_and_shared()
    {
        var first = ColorDefine.Instance;
        // The folder is now an empty directory. A second read would find no file and turn each
        // name white, so the coloured result below shows that the first table is still in use.
        UseTable(null);

        Assert.Same(first, ColorDefine.Instance);
        Assert.NotEqual(Color32.White, ColorDefine.Instance.GetColor("Partner_Head_1"));
    }

    /// <summary>
    /// 0 and 9 lie outside the coded range and get the same grey as quality 1.
    /// </summary>
    [Theory]
    [InlineData(1, "aaaaaa")]
    [InlineData(2, "78A096")]
    [InlineData(3, "7D9BCD")]
    [InlineData(4, "CDA4DE")]
    [InlineData(5, "e1af8c")]
    [InlineData(0, "aaaaaa")]
    [InlineData(9, "aaaaaa")]
    public void Qualities_have_colour_codes_and_an_unknown_one_is_grey(int quality, string expected) =>
        Assert.Equal(expected, ColorDefine.Instance.GetColorByQuality(quality));

    /// <summary>
    /// GetColorByQuality falls back to grey, but here an unknown quality adds no tag at all: "x"
    /// with 9 stays "x".
    /// </summary>
    [Theory]
    [InlineData("x", 3, "<color=#7D9BCD>x</color>")]
    [InlineData("Sword", 5, "<color=#e1af8c>Sword</color>")]
    [InlineData("x", 9, "x")]
    [InlineData("x", 0, "x")]
    public void A_text_is_wrapped_in_its_quality_colour_and_an_unknown_quality_leaves_it_alone(string text, int quality, string expected) =>
        Assert.Equal(expected, ColorDefine.Instance.SetTextColorByQuality(text, quality));

    [Fact]
    public void A_quality_coloured_text_shows_in_that_colour_and_changed_codes_take_effect()
    {
        var table = ColorDefine.Instance;
        table.qualitycolor[6] = "FF0000";
        using var host = new HeadlessHost();
        var label = new SceneObject("Name").AddComponent<Label>();

        label.Value = table.SetTextColorByQuality("Ab", 6);

        Assert.All(label.Glyphs, glyph => Assert.Equal(new Color32(255, 0, 0, 255), glyph.Colour));
        // Assert.All passes on an empty list, so this count proves that both letters were laid out
        // and that the colour tags produced no glyphs.
        Assert.Equal(2, label.Glyphs.Count);
    }

    /// <summary>
    /// In the short form each digit is doubled, so #0f0 is 00 FF 00, and in the eight-digit form
    /// the last pair is the alpha. Hex digits without the leading # are not accepted.
    /// </summary>
    [Theory]
    [InlineData("#ff8000", 255, 128, 0, 255)]
    [InlineData("#0f0", 0, 255, 0, 255)]
    [InlineData("#11223344", 0x11, 0x22, 0x33, 0x44)]
    [InlineData("red", 255, 0, 0, 255)]
    [InlineData("ff8000", 255, 255, 255, 255)]
    [InlineData("", 255, 255, 255, 255)]
    public void Html_colours_read_as_the_text_components_read_them_and_anything_else_is_white(string text, int r, int g, int b, int a) =>
        Assert.Equal(new Color32((byte)r, (byte)g, (byte)b, (byte)a), ColorDefine.Instance.GetHtmlColor(text));

    /// <summary>
    /// Call this before Instance is first read, and once per test, because Dispose deletes only the
    /// directory of the last call. Null content leaves the directory without a table file.
    /// </summary>
    private void UseTable(string? content)
    {
        _fixture = Path.Combine(Path.GetTempPath(), "vexa-colours-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_fixture);
        if (content is not null)
        {
            File.WriteAllText(Path.Combine(_fixture, ColorDefine.ResourceName + ".json"), content);
        }
        BuiltInResources.Folder = _fixture;
    }
}
