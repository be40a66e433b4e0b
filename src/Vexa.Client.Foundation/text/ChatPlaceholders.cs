using System.Text;
using ProtoMsg;

namespace Vexa.Client.Text;

/// <summary>
/// The bracketed spans of a chat line. Every span, "[" then one or more characters up to the
/// nearest "]", stands for one extra-content entry; spans pair with entries by rank alone.
/// The spans are found in one pass over the line, so a line another player crafts costs its length and no more.
/// </summary>
public static class ChatPlaceholders
{
    /// <summary>
    /// The spans of the line, left to right. A "[" takes the first "]" after at least one character of its own (so
    /// "[]" is not a span, and "[]]" is one); when a "[" finds none, no later one can.
    /// </summary>
    public static IEnumerable<ChatSpan> Spans(string text)
    {
        var from = 0;
        while (from < text.Length)
        {
            var open = text.IndexOf('[', from);
            if (open < 0 || open + 2 >= text.Length)
            {
                yield break;
            }

            var close = text.IndexOf(']', open + 2);
            if (close < 0)
            {
                yield break;
            }

            yield return new ChatSpan(open, close - open + 1);
            from = close + 1;
        }
    }

    /// <summary>Rewrites every span of the composed text as "[0]", "[1]", … in order.</summary>
    public static string Number(string composed)
    {
        var result = new StringBuilder(composed.Length);
        var copied = 0;
        var rank = 0;
        foreach (var span in Spans(composed))
        {
            result.Append(composed, copied, span.Index - copied).Append('[').Append(rank++).Append(']');
            copied = span.End;
        }
        return result.Append(composed, copied, composed.Length - copied).ToString();
    }

    /// <summary>
    /// Renders a line: every span up to the number of entries is given to the entry of the same rank (the number
    /// written inside is not read); the spans after the last entry stay as written. The line's own text comes from
    /// other players, so each copied run is escaped for rich text. <paramref name="links"/>, when given, receives
    /// the entries whose link tags the line holds, in the order it shows them; <paramref name="unplaced"/> the
    /// entries left over after the last span.
    /// </summary>
    public static string Walk(string text, IReadOnlyList<ChatExtraInfo> entries, Func<ChatExtraInfo, ChatPiece> render,
        List<ChatExtraInfo>? links = null, List<ChatExtraInfo>? unplaced = null)
    {
        var result = new StringBuilder(text.Length + 32);
        var copied = 0;
        var rank = 0;
        foreach (var span in Spans(text))
        {
            if (rank >= entries.Count)
            {
                break;
            }

            result.Append(RichTextEscape.Escape(text[copied..span.Index]));
            var piece = render(entries[rank++]);
            if (piece.ReplacesLine)
            {
                result.Clear();
                links?.Clear();
            }

            result.Append(piece.Text);
            if (piece.Link is { } link)
            {
                links?.Add(link);
            }

            copied = span.End;
        }

        for (var left = rank; unplaced is not null && left < entries.Count; left++)
        {
            unplaced.Add(entries[left]);
        }

        return result.Append(RichTextEscape.Escape(text[copied..])).ToString();
    }
}
