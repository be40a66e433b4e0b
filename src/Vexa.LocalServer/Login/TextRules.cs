using System.Buffers;
using System.Globalization;
using System.Text;

namespace Vexa.LocalServer.Login;

/// <summary>
/// What a name (a role name, an account's open id) may hold: printable text only. Control characters (NUL, ESC,
/// DEL, …), format characters (the bidirectional overrides such as U+202E, zero-width spaces such as U+200B), line
/// breaks and broken surrogate pairs would let a name rewrite a log line or read differently from what it is, so a
/// name with any of them is refused.
/// </summary>
public static class TextRules
{
    /// <summary>
    /// Whether a role name holds the angle brackets of rich-text tags: the client shows role names in rich-text labels
    /// (head labels, the player panel), where "Arrow&lt;b&gt;" would show as a bold "Arrow" and a size or colour tag
    /// would restyle the name over every other player's screen.
    /// </summary>
    public static bool HasTagMarks(string name) => name.AsSpan().IndexOfAny('<', '>') >= 0;

    public static bool IsPrintable(string text)
    {
        var rest = text.AsSpan();
        while (!rest.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(rest, out var rune, out int used) != OperationStatus.Done
                || Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format
                    or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator)
            {
                return false;
            }

            rest = rest[used..];
        }

        return true;
    }
}
