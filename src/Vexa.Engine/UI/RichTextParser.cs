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
internal static class RichTextParser
{
    public static void Parse(string text, bool rich, Color32 colour, float size, IReadOnlyList<Sprite>? sprites, List<StyledChar> into, List<string> links)
    {
        into.Clear();
        links.Clear();
        var colours = new Stack<Color32>();
        var sizes = new Stack<float>();
        var linkStack = new Stack<int>();
        int bold = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (rich && text[i] == '<' && text.IndexOf('>', i + 1) is var close and > 0)
            {
                string tag = text[(i + 1)..close];
                if (Apply(tag, ref colour, ref size, ref bold, colours, sizes, linkStack, links, sprites, out int sprite))
                {
                    if (sprite >= 0)
                    {
                        into.Add(new StyledChar(0xFFFC, colour, size, bold > 0, Current(linkStack), sprite));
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
            into.Add(new StyledChar(codepoint, colour, size, bold > 0, Current(linkStack), -1));
        }
    }

    private static int Current(Stack<int> links) => links.Count > 0 ? links.Peek() : -1;

    private static bool Apply(string tag, ref Color32 colour, ref float size, ref int bold, Stack<Color32> colours, Stack<float> sizes,
        Stack<int> linkStack, List<string> links, IReadOnlyList<Sprite>? sprites, out int sprite)
    {
        sprite = -1;
        switch (tag)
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

        if (Value(tag, "color=") is { } colourText && UIColours.TryParse(colourText, out Color32 newColour))
        {
            colours.Push(colour);
            colour = newColour;
            return true;
        }
        if (Value(tag, "size=") is { } sizeText && float.TryParse(sizeText, NumberStyles.Float, CultureInfo.InvariantCulture, out float newSize) && newSize > 0f)
        {
            sizes.Push(size);
            size = newSize;
            return true;
        }
        if (Value(tag, "align=") is "left" or "center" or "right")
        {
            return true;
        }
        if (Value(tag, "link=") is { } id)
        {
            links.Add(id);
            linkStack.Push(links.Count - 1);
            return true;
        }
        if (Value(tag, "sprite=") is { } indexText && int.TryParse(indexText, NumberStyles.None, CultureInfo.InvariantCulture, out int index)
            && sprites is not null && index < sprites.Count)
        {
            sprite = index;
            return true;
        }
        if (Value(tag, "sprite name=") is { } name && sprites is not null)
        {
            for (int k = 0; k < sprites.Count; k++)
            {
                if (sprites[k] is { } candidate && candidate.Name == name)
                {
                    sprite = k;
                    return true;
                }
            }
        }
        return false;
    }

    // The tag's value after the prefix, without surrounding quotes; null when the tag has another name.
    private static string? Value(string tag, string prefix)
    {
        if (!tag.StartsWith(prefix, StringComparison.Ordinal))
        {
            return null;
        }
        string value = tag[prefix.Length..].Trim();
        return value.Length >= 2 && value[0] == '"' && value[^1] == '"' ? value[1..^1] : value;
    }
}
