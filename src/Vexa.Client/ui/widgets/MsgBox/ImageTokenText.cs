namespace Vexa.Client.UI;

/// <summary>
/// Turns the "[image:name]" tokens of a box description into sprite tags: each distinct token, in the order it first
/// appears, is replaced everywhere in what the tokens before it left. A token runs from "[image:" to the first ']'
/// with no line break between, so a stretch of text closed by ']' (and opened after the last ']' or line break) holds
/// one token at most, found by its first "[image:". While no such stretch holds a second "[image:", replacing one token
/// never makes or breaks another, and one pass over the text gives the same text; otherwise the replacements are
/// played in turn, within a bound on the work.
/// </summary>
public static class ImageTokenText
{
    public const string Opening = "[image:";

    // A token ends at its ']' and never spans a line.
    private static readonly char[] StretchEnds = [']', '\n'];

    /// <summary>The text with its tokens replaced; null when playing them in turn would pass the bound.</summary>
    public static string? Replace(string text, Func<string, string> replacementOf, long workBound)
    {
        var tokens = new List<Range>();
        bool nested = false;
        for (int start = 0; start <= text.Length;)
        {
            int boundary = text.IndexOfAny(StretchEnds, start);
            int end = boundary < 0 ? text.Length : boundary;
            ReadOnlySpan<char> stretch = text.AsSpan(start, end - start);
            int opening = stretch.IndexOf(Opening, StringComparison.Ordinal);
            if (opening >= 0 && boundary >= 0 && text[boundary] == ']')
            {
                tokens.Add((start + opening)..(boundary + 1));
                nested |= stretch[(opening + 1)..].Contains(Opening, StringComparison.Ordinal);
            }
            if (boundary < 0)
            {
                break;
            }
            start = boundary + 1;
        }
        return nested ? InTurn(text, tokens, replacementOf, workBound) : InOnePass(text, tokens, replacementOf);
    }

    private static string InOnePass(string text, List<Range> tokens, Func<string, string> replacementOf)
    {
        var replacements = new Dictionary<string, string>(StringComparer.Ordinal);
        var result = new System.Text.StringBuilder(text.Length);
        int copied = 0;
        foreach (Range token in tokens)
        {
            (int offset, int length) = token.GetOffsetAndLength(text.Length);
            string value = text.Substring(offset, length);
            if (!replacements.TryGetValue(value, out string? replacement))
            {
                replacement = replacementOf(value);
                replacements.Add(value, replacement);
            }
            result.Append(text, copied, offset - copied).Append(replacement);
            copied = offset + length;
        }
        return result.Append(text, copied, text.Length - copied).ToString();
    }

    private static string? InTurn(string text, List<Range> tokens, Func<string, string> replacementOf, long workBound)
    {
        string result = text;
        long work = 0;
        foreach (string token in tokens.Select(token => text[token]).Distinct(StringComparer.Ordinal))
        {
            work += result.Length + 1;
            if (work > workBound)
            {
                return null;
            }
            result = result.Replace(token, replacementOf(token), StringComparison.Ordinal);
        }
        return result;
    }
}
