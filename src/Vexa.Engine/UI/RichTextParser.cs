using System.Globalization;

namespace Vexa.Engine;

/// <summary>
/// Reads the tags of a rich text into styled characters: <c>&lt;color=#RRGGBB&gt;</c> (also #RGB, #RRGGBBAA and a
/// few names), <c>&lt;size=N&gt;</c>, <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c>, <c>&lt;u&gt;</c> and
/// <c>&lt;align=left|center|right&gt;</c> (read, drawn as plain), <c>&lt;link=id&gt;</c> (or <c>&lt;link="id"&gt;</c>,
/// or a bare <c>&lt;link&gt;</c> with an empty id) and their closing tags, and <c>&lt;sprite=N&gt;</c> or <c>&lt;sprite name="x"&gt;</c>
/// for the text's N-th inline sprite or the one of that name. A tag it does not know, or a sprite it does not have,
/// stays as written; an unclosed tag lasts to the end.
/// </summary>
/// <remarks>
/// The text comes from outside (other players' chat among it), so the reading is linear in its length whatever it
/// holds: the end of a tag is looked for once per stretch of text, a tag is read in place, and a tag that is not one
/// is given up after its name and a short value.
/// </remarks>
internal static class RichTextParser
{
    /// <summary>The ellipsis that ends a text cut short.</summary>
    public const int Ellipsis = 0x2026;

    // Longer than any colour, size or sprite number a text means.
    private const int MostValueLength = 16;

    // The longest tag without a value ("/color"): a longer one is none of them, told without reading it through.
    private const int LongestBareTag = 6;

    /// <param name="mostCharacters">When above 0, the characters kept at most; a text with more ends in an ellipsis in their place.</param>
    public static void Parse(string text, bool rich, Color32 colour, float size, IReadOnlyList<Sprite>? sprites, List<StyledChar> into, List<string> links,
        int mostCharacters = 0)
    {
        into.Clear();
        links.Clear();
        var colours = new Stack<Color32>();
        var sizes = new Stack<float>();
        var linkStack = new Stack<int>();
        int bold = 0;
        // The first '>' after the current position; -1 once there is none left.
        int close = rich ? text.IndexOf('>') : -1;
        for (int i = 0; i < text.Length; i++)
        {
            if (close >= 0 && close <= i)
            {
                close = text.IndexOf('>', i + 1);
            }

            if (close > i && text[i] == '<')
            {
                var tag = text.AsSpan(i + 1, close - i - 1);
                if (Apply(tag, ref colour, ref size, ref bold, colours, sizes, linkStack, links, sprites, out int sprite))
                {
                    if (sprite >= 0 && !Add(into, new StyledChar(0xFFFC, colour, size, bold > 0, Current(linkStack), sprite), mostCharacters))
                    {
                        return;
                    }
                    i = close;
                    continue;
                }
            }

            int codepoint = char.IsSurrogatePair(text, i) ? char.ConvertToUtf32(text[i], text[i + 1]) : text[i];
            if (codepoint > 0xFFFF)
            {
                i++;
            }
            if (!Add(into, new StyledChar(codepoint, colour, size, bold > 0, Current(linkStack), -1), mostCharacters))
            {
                return;
            }
        }
    }

    // Adds the character while there is room; the first that finds none turns the last one kept into an ellipsis.
    private static bool Add(List<StyledChar> into, StyledChar c, int mostCharacters)
    {
        if (mostCharacters <= 0 || into.Count < mostCharacters)
        {
            into.Add(c);
            return true;
        }

        var last = into[^1];
        into[^1] = last with { Codepoint = Ellipsis, Sprite = -1 };
        return false;
    }

    private static int Current(Stack<int> links) => links.Count > 0 ? links.Peek() : -1;

    private static bool Apply(ReadOnlySpan<char> tag, ref Color32 colour, ref float size, ref int bold, Stack<Color32> colours, Stack<float> sizes,
        Stack<int> linkStack, List<string> links, IReadOnlyList<Sprite>? sprites, out int sprite)
    {
        sprite = -1;
        switch (tag.Length <= LongestBareTag ? tag : default)
        {
            case "b":
                bold++;
                return true;
            case "/b":
                bold = Math.Max(0, bold - 1);
                return true;
            case "i" or "/i" or "u" or "/u" or "/align":
                return true;
            case "link":
                // A link without an id, as chat writes them: its index among the text's links tells them apart.
                links.Add(string.Empty);
                linkStack.Push(links.Count - 1);
                return true;
            case "/color":
                if (colours.Count > 0)
                {
                    colour = colours.Pop();
                }
                return true;
            case "/size":
                if (sizes.Count > 0)
                {
                    size = sizes.Pop();
                }
                return true;
            case "/link":
                if (linkStack.Count > 0)
                {
                    linkStack.Pop();
                }
                return true;
        }

        if (TryValue(tag, "color=", out var colourText) && colourText.Length <= MostValueLength && UIColours.TryParse(colourText, out Color32 newColour))
        {
            colours.Push(colour);
            colour = newColour;
            return true;
        }
        if (TryValue(tag, "size=", out var sizeText) && sizeText.Length <= MostValueLength
            && float.TryParse(sizeText, NumberStyles.Float, CultureInfo.InvariantCulture, out float newSize) && newSize > 0f)
        {
            sizes.Push(size);
            size = newSize;
            return true;
        }
        if (TryValue(tag, "align=", out var alignText) && alignText is "left" or "center" or "right")
        {
            return true;
        }
        if (TryValue(tag, "link=", out var id))
        {
            links.Add(id.ToString());
            linkStack.Push(links.Count - 1);
            return true;
        }
        if (TryValue(tag, "sprite=", out var indexText) && indexText.Length <= MostValueLength
            && int.TryParse(indexText, NumberStyles.None, CultureInfo.InvariantCulture, out int index) && sprites is not null && index < sprites.Count)
        {
            sprite = index;
            return true;
        }
        if (TryValue(tag, "sprite name=", out var name) && sprites is not null)
        {
            for (int k = 0; k < sprites.Count; k++)
            {
                if (sprites[k] is { } candidate && name.SequenceEqual(candidate.Name))
                {
                    sprite = k;
                    return true;
                }
            }
        }
        return false;
    }

    // The tag's value after the prefix, without surrounding quotes; false when the tag has another name.
    private static bool TryValue(ReadOnlySpan<char> tag, string prefix, out ReadOnlySpan<char> value)
    {
        if (!tag.StartsWith(prefix, StringComparison.Ordinal))
        {
            value = default;
            return false;
        }
        value = tag[prefix.Length..].Trim();
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"')
        {
            value = value[1..^1];
        }
        return true;
    }
}
