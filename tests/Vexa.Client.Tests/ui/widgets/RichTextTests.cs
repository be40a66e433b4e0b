/*
 * Feeds short texts to RegexMsg and RichTextUtils and compares the strings that come back.
 * RegexMsg turns typed "[type#payload]" tags into sprites and links, while RichTextUtils fills
 * "{n}" from comma-separated arguments and looks bracketed keys up in the sample tables. Both
 * treat a "<" that came from a player as plain text by putting a zero-width space after it. The
 * test runner builds a new instance for each case, so the bed is set up before a text is parsed
 * and disposed after it.
 */
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Chat;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>Chat tags and bracketed keys expanded into rich text, over the sample tables.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class RichTextTests : IDisposable
{
    private readonly WidgetBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Types 1, 2 and 3 expand when their payload parses. An unknown type such as 9, or a payload
    /// such as "x" where a number is needed, leaves the tag as typed without stopping later ones.
    /// </summary>
    [Theory]
    [InlineData("a[1#12]b", "a<sprite=12>b")]
    [InlineData("[2#(1.5, 2, -3)]", "<link><color=#ffff00>cxgd</color></link>")]
    [InlineData("[3#77]", "<link><color=#0000ff>77</color></link>")]
    [InlineData("hi [9#x] there [1#5]", "hi [9#x] there <sprite=5>")]
    [InlineData("[1#x]", "[1#x]")]
    // A tag's payload runs to the first "]" after it, so a tag ends there and the next starts afresh.
    [InlineData("[1#a]x[1#5]", "[1#a]x<sprite=5>")]
    [InlineData("[1#5]]", "<sprite=5>]")]
    [InlineData("[1#]x]", "[1#]x]")]
    [InlineData("[[1#5]", "[<sprite=5>")]
    public void Chat_tags_become_sprites_and_links_and_bad_tags_stay_as_typed(string text, string expected) =>
        Assert.Equal(expected, RegexMsg.TranslateMsg(text));

    [Theory]
    [InlineData("<link=pay>free gold</link>")]
    [InlineData("<sprite=3>")]
    [InlineData("<color=#ff0000>admin</color>")]
    [InlineData("<link><color=#0000ff>77</color></link>")]
    public void Another_players_text_cannot_inject_link_sprite_or_colour_tags(string text)
    {
        var label = new SceneObject("Chat").AddComponent<Label>();
        // The appended "[1#2]" is expanded in the same call, so the count below shows that real
        // tags still work beside the disarmed ones.
        label.Value = RegexMsg.TranslateMsg(text + "[1#2]");

        Assert.DoesNotContain(label.Links, _ => true);
        // Splitting gives one piece more than there are matches, so the length less one counts the
        // sprites. The only one is made from "[1#2]", since a typed "<sprite=" no longer matches.
        Assert.Equal(1, label.Value.Split("<sprite=").Length - 1);
        Assert.StartsWith("<\u200B", label.Value);
    }

    /// <summary>
    /// The first tag alone decides: "[1#12][4#3]" gives -1 although a type 4 tag follows.
    /// </summary>
    [Theory]
    [InlineData("[4#12]", 12)]
    [InlineData("[1#12][4#3]", -1)]
    [InlineData("no tags", -1)]
    [InlineData("[4#x]", -1)]
    [InlineData("[#12]", -1)]
    [InlineData("[-#12]", -1)]
    public void Only_a_first_tag_of_type_4_is_a_big_emoji(string text, int expected) =>
        Assert.Equal(expected, RegexMsg.TranslateBigEmoji(text));

    /// <summary>
    /// A key that finds nothing loses its brackets but keeps its own "{0}", while a placeholder
    /// outside the brackets is still filled: "x{1}" becomes "x3" in the last case.
    /// </summary>
    [Theory]
    [InlineData("[Item_Name_{0}]", "1", false, "金币")]
    [InlineData("[Item_Name_{0}] x{1}", "1,3", false, "金币 x3")]
    [InlineData("[Item_Icon_{0}]", "1", false, "UI/Icons/Atlas/IconItem/Icon_Gold")]
    [InlineData("[X_Y]", "1", false, "X_Y")]
    [InlineData("[Item_Name_{0}]", "1", true, "<color=#7D9BCD>金币</color>")]
    [InlineData("[Item_Name_{0}]", "999999", false, "Item_Name_{0}")]
    [InlineData("[Item_NoSuchColumn_{0}] x{1}", "1,3", false, "Item_NoSuchColumn_{0} x3")]
    public void Bracketed_keys_expand_to_names_and_only_listed_columns_are_read(string text, string args, bool colour, string expected) =>
        Assert.Equal(expected, RichTextUtils.ParseRichText(text, args.Split(','), colour));

    [Fact]
    public void Mail_texts_ignore_empty_arguments() =>
        Assert.Equal("Got 金币", RichTextUtils.ParseMailText("Got [Item_Name_{0}]", "1,,", false));

    /// <summary>
    /// The expected text works out to "{0} and {1}": the brackets and the key's name go, but even
    /// "{0}", which has an argument, stays unfilled.
    /// </summary>
    [Fact]
    public void An_announcement_asking_for_more_arguments_than_it_got_is_shown_raw() =>
        Assert.Equal("[Player_Name_{0}] and {1}".Replace("[", "").Replace("]", "").Replace("Player_Name_", ""), RichTextUtils.ParseRunHorseText("[Player_Name_{0}] and {1}", "a", false));

    // Each key found goes from what the keys before it left, so a removal that joins the text around it into a key
    // found later lets that one go too, and a key found earlier wins where two end alike.
    [Theory]
    [InlineData("AA_B__B_[A_B_{0}]", "1", "A_B_A_B_{0}", "A_B_1")]
    [InlineData("[A_B_{0}]A_A_B_B_", "1", "A_B_{0}A_B_", "1A_B_")]
    [InlineData("[m_N_{0}][Am_N_{0}] x{1}", "1,3", "Am_N_{0}AAm_N_{0} x3", "1A1 x3")]
    [InlineData("[[A_B_{0}]", "1", "[A_B_{0}", "1")]
    [InlineData("A_B_[A_B_{0}]A_B_", "1", "A_B_{0}", "1")]
    [InlineData("[a_b_c_{0}][b_c_{0}]", "x", "a_b_c_xb_c_x", "xx")]
    [InlineData("a[b_{0}]", "x", "ab_x", "ax")]
    public void Keys_go_one_after_another_from_what_the_ones_before_left(string text, string args, string template, string notice)
    {
        // The two parsers differ in what a key leaves behind: "a[b_{0}]" with "x" gives "ab_x"
        // here, and "ax" from the announcement parser, which also takes out "b_".
        Assert.Equal(template, RichTextUtils.ParseRichText(text, args.Split(','), false));
        Assert.Equal(notice, RichTextUtils.ParseRunHorseText(text, args, false));
    }

    [Theory]
    [InlineData("[Player_Name_{0}] won", "Bob", "Bob won")]
    [InlineData("[Player_Name_{0}] won", "<sprite=1>", "<\u200Bsprite=1> won")]
    public void Announcements_put_player_names_in_as_plain_text(string text, string args, string expected) =>
        Assert.Equal(expected, RichTextUtils.ParseRunHorseText(text, args, false));
}
