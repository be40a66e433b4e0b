using System.Text;
using System.Text.RegularExpressions;
using ProtoMsg;

namespace Vexa.Client.Text;

/// <summary>
/// The bracketed spans of a chat line. Every span, "[" then one or more characters up to the
/// nearest "]", stands for one extra-content entry; spans pair with entries by rank alone.
/// </summary>
public static class ChatPlaceholders
{
    private static readonly Regex Span = new(@"\[(.+?)\]", RegexOptions.Singleline | RegexOptions.Compiled);

    /// <summary>Rewrites every span of the composed text as "[0]", "[1]", … in order.</summary>
    public static string Number(string composed)
    {
        var result = new StringBuilder(composed.Length);
        var copied = 0;
        var rank = 0;
        foreach (Match span in Span.Matches(composed))
        {
            result.Append(composed, copied, span.Index - copied).Append('[').Append(rank++).Append(']');
            copied = span.Index + span.Length;
        }
        return result.Append(composed, copied, composed.Length - copied).ToString();
    }

    /// <summary>
    /// The spans of a line's text with the entry of the same rank; the number written inside
    /// the brackets is not read. A line whose kind is a notice has no placeholders to pair.
    /// </summary>
    public static IReadOnlyList<ChatPlaceholder> Pair(string text, ChatExtraInfos? record)
    {
        var entries = record?.ChatExtraInfo;
        if (entries is { Count: > 0 } && ChatExtraContent.IsNoticeKind(entries[0].EType))
        {
            return [];
        }

        var pairs = new List<ChatPlaceholder>();
        foreach (Match span in Span.Matches(text))
        {
            var rank = pairs.Count;
            var entry = entries is not null && rank < entries.Count ? entries[rank] : null;
            pairs.Add(new ChatPlaceholder(span.Index, span.Length, entry));
        }
        return pairs;
    }
}
