using System.Globalization;
using System.Text;

namespace Vexa.Client.Text;

/// <summary>
/// Makes text from other players safe to put into rich text: no "&lt;" of it can open a tag
/// (a link, a colour, a sprite), whatever the rich-text reader accepts as a tag name; and it shows what it holds:
/// control characters (NUL, ESC, …) and format characters (the direction overrides such as U+202E, zero-width
/// spaces such as U+200B) are left out, and line breaks and tabs become spaces, so that a line cannot pass for
/// another, hide a word or start a line of its own.
/// </summary>
public static class RichTextEscape
{
    // An invisible zero-width space right after "<" keeps the text as shown and leaves no tag to read.
    private const char Breaker = '\u200B';

    public static string Escape(string text)
    {
        if (!NeedsChange(text))
        {
            return text;
        }

        var result = new StringBuilder(text.Length + 8);
        var at = 0;
        while (at < text.Length)
        {
            var (kind, length) = Next(text, at);
            switch (kind)
            {
                case CharKind.Breaking:
                    result.Append(' ');
                    break;
                case CharKind.Hidden:
                    break;
                default:
                    result.Append(text, at, length);
                    if (text[at] == '<')
                    {
                        result.Append(Breaker);
                    }
                    break;
            }
            at += length;
        }
        return result.ToString();
    }

    private static bool NeedsChange(string text)
    {
        var at = 0;
        while (at < text.Length)
        {
            var (kind, length) = Next(text, at);
            if (text[at] == '<' || kind != CharKind.Shown)
            {
                return true;
            }
            at += length;
        }
        return false;
    }

    // Characters are judged whole: the category of a surrogate half says nothing of the character it is part of
    // (the tag characters from U+E0000 are format characters). A half without its partner is kept as it stands.
    private static (CharKind Kind, int Length) Next(string text, int at)
    {
        var c = text[at];
        if (char.IsHighSurrogate(c) && at + 1 < text.Length && char.IsLowSurrogate(text[at + 1]))
        {
            return (Judge(CharUnicodeInfo.GetUnicodeCategory(char.ConvertToUtf32(c, text[at + 1]))), 2);
        }
        return (Kind(c), 1);
    }

    private static CharKind Kind(char c) => c switch
    {
        '\n' or '\r' or '\t' or '\u2028' or '\u2029' => CharKind.Breaking,
        // Printable ASCII shows as it is; every other character is looked up.
        >= ' ' and < '\u007F' => CharKind.Shown,
        _ => Judge(char.GetUnicodeCategory(c)),
    };

    private static CharKind Judge(UnicodeCategory category) =>
        category is UnicodeCategory.Control or UnicodeCategory.Format ? CharKind.Hidden : CharKind.Shown;

    private enum CharKind
    {
        Shown,
        Breaking,
        Hidden,
    }
}
