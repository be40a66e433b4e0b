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
        foreach (var c in text)
        {
            switch (Kind(c))
            {
                case CharKind.Breaking:
                    result.Append(' ');
                    break;
                case CharKind.Hidden:
                    break;
                default:
                    result.Append(c);
                    if (c == '<')
                    {
                        result.Append(Breaker);
                    }
                    break;
            }
        }
        return result.ToString();
    }

    private static bool NeedsChange(string text)
    {
        foreach (var c in text)
        {
            if (c == '<' || Kind(c) != CharKind.Shown)
            {
                return true;
            }
        }
        return false;
    }

    private static CharKind Kind(char c) => c switch
    {
        '\n' or '\r' or '\t' or '\u2028' or '\u2029' => CharKind.Breaking,
        // Printable ASCII shows as it is; every other character is looked up.
        >= ' ' and < '\u007F' => CharKind.Shown,
        _ => char.GetUnicodeCategory(c) is UnicodeCategory.Control or UnicodeCategory.Format ? CharKind.Hidden : CharKind.Shown,
    };

    private enum CharKind
    {
        Shown,
        Breaking,
        Hidden,
    }
}
