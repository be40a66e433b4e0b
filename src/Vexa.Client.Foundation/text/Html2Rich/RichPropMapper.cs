/*
 * Turns one tag's name and attributes into the property set that HtmlTagNode.ToRichNode stores in
 * its copy. The name is mapped first, then class, style and href, all into one dictionary, so a
 * later step overwrites an earlier value under the same key. Unknown input is logged and skipped,
 * and the remaining items are still mapped.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using SGF;
using static Html2Rich.HtmlTagName;

namespace Html2Rich;

/// <summary>
/// Maps a tag's name and its class, style and href attributes to rich-text properties, in the order they are
/// first set. Names, classes and styles it does not know are logged and leave their text unformatted.
/// </summary>
public static partial class RichPropMapper
{
    public const string BreakKey = "br";
    public const string ParagraphKey = "p";

    public static OrderedDictionary<string, string> Map(string? tagName, OrderedDictionary<string, string> attributes)
    {
        var rich = new OrderedDictionary<string, string>();
        MapTagName(tagName, rich);
        // Classes come after the tag name so that an explicit size wins: an h1 with
        // "ql-size-small" first gets 26, then 16. The key keeps its first position, since
        // overwriting does not move it.
        if (attributes.TryGetValue(HTML_CLASS, out var classes))
        {
            MapClasses(classes, rich);
        }

        if (attributes.TryGetValue(HTML_STYLE, out var style))
        {
            MapStyle(style, rich);
        }

        if (attributes.TryGetValue(HTML_HREF, out var href))
        {
            // The address is taken over unchanged, under the same key as the attribute.
            rich[HTML_HREF] = href;
        }

        return rich;
    }

    private static void MapTagName(string? tagName, OrderedDictionary<string, string> rich)
    {
        switch (tagName)
        {
            case HTML_TAG_EM:
                // For bold, italic and alignment the key's presence carries the meaning; the value
                // stays empty.
                rich[RICH_TEXT_TAG_I] = string.Empty;
                break;
            case HTML_TAG_STRONG:
                rich[RICH_TEXT_TAG_B] = string.Empty;
                break;
            case HTML_TAG_BR:
                rich[BreakKey] = "\n";
                break;
            case HTML_TAG_P:
                rich[ParagraphKey] = "\n\n";
                break;
            case HTML_TAG_H1:
                rich[RICH_TEXT_TAG_SIZE] = htmlSizeH1;
                break;
            case HTML_TAG_H2:
                rich[RICH_TEXT_TAG_SIZE] = htmlSizeH2;
                break;
            case HTML_TAG_H3:
                rich[RICH_TEXT_TAG_SIZE] = htmlSizeH3;
                break;
            case HTML_TAG_H4:
                rich[RICH_TEXT_TAG_SIZE] = htmlSizeH4;
                break;
            case HTML_TAG_H5:
                rich[RICH_TEXT_TAG_SIZE] = htmlSizeH5;
                break;
            case HTML_TAG_H6:
                rich[RICH_TEXT_TAG_SIZE] = htmlSizeH6;
                break;
            // These add no property of their own and are not errors: span and a get theirs from
            // attributes, and the empty name is the one the root is created with.
            case HTML_TAG_SPAN or HTML_TAG_A or "" or null:
                break;
            default:
                Debuger.LogError("Not support html tag name [" + tagName + "]");
                break;
        }
    }

    // Items are split at ';', not at blanks: «a b» is one unknown item.
    private static void MapClasses(string classes, OrderedDictionary<string, string> rich)
    {
        // Of several size classes the last one wins, as they share a key, while different
        // alignment classes each add their own key.
        foreach (var item in classes.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (item)
            {
                case HTML_CLASS_SIZE_SMALL:
                    rich[RICH_TEXT_TAG_SIZE] = htmlSizeQlSizeSmall;
                    break;
                case HTML_CLASS_LARGE_NAME:
                    rich[RICH_TEXT_TAG_SIZE] = htmlSizeQlSizeLarge;
                    break;
                case HTML_CLASS_HUGE_NAME:
                    rich[RICH_TEXT_TAG_SIZE] = htmlSizeQlSizeHuge;
                    break;
                case HTML_CLASS_ALIGN_LEFT or HTML_CLASS_ALIGN_CENTER or HTML_CLASS_ALIGN_RIGHT:
                    rich[item] = string.Empty;
                    break;
                default:
                    Debuger.LogError("Not support class name [" + item + "]");
                    break;
            }
        }
    }

    private static void MapStyle(string style, OrderedDictionary<string, string> rich)
    {
        // Blanks are removed first, so "color: rgb(230, 0, 0)" is read as "color:rgb(230,0,0)" and
        // the name compares equal.
        foreach (var item in style.Replace(" ", string.Empty, StringComparison.Ordinal).Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = item.Split(':');
            // A value that itself contains a colon gives more than two parts, so that item is
            // skipped as a format error.
            if (parts.Length != 2)
            {
                Debuger.LogError("Style format error [" + item + "]");
                continue;
            }

            if (parts[0] != RICH_TEXT_TAG_COLOR)
            {
                Debuger.LogError("Not support style name [" + parts[0] + "]");
                continue;
            }

            MapColour(parts[1], rich);
        }
    }

    // Three numbers written as hexadecimal pairs; a number past the int32 range fails the conversion, which the
    // calling field catches.
    private static void MapColour(string value, OrderedDictionary<string, string> rich)
    {
        // Only the runs of digits count, not the notation around them: "rgb(230,0,0)" gives 230, 0
        // and 0, hence "#E60000". "rgba(230,0,0,0.5)" gives five runs and "#ff0000" just one, so
        // both are rejected, and a colour set by an earlier item stays.
        var numbers = Digits().Matches(value);
        if (numbers.Count != 3)
        {
            Debuger.LogError("Color format error [" + value + "]");
            return;
        }

        // X2 pads to two digits, so 5 becomes "05" and the channels keep their places.
        rich[RICH_TEXT_TAG_COLOR] = string.Create(
            CultureInfo.InvariantCulture,
            $"#{Channel(numbers[0]):X2}{Channel(numbers[1]):X2}{Channel(numbers[2]):X2}");
    }

    private static int Channel(Match number) => int.Parse(number.ValueSpan, NumberStyles.None, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"\d+")]
    private static partial Regex Digits();
}
