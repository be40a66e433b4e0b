/*
 * Turns rich text into its handled form. StartParseHtmlTag applies the literal substitutions,
 * Validate records the position of each '<' and '>' that can bound a tag, and Parse walks the
 * pairs, copying the text between them and putting the handlers' answers in the tags' places.
 * StartTag also computes the visible range and stores its end under the position of the matching
 * end tag, where EndTag picks it up. The position sets, the end map and the tag record are fields
 * reused by each run, so an instance must not run two parses at once or be re-entered from a
 * handler.
 */
namespace Vexa.Client.Text;

/// <summary>
/// A sample of the pooled-string library: finds the well-formed tags of a text that mixes visible characters with
/// rich-text tags, replaces each by its handler's answer, and gives each start tag the range of visible characters
/// its element covers, a custom tag (an inline picture, say) counting as a configured number of characters.
/// </summary>
public sealed class HtmlTagParser
{
    public const int MinHtmlTagLength = 5;
    private const int OutputStorage = 2048;

    public HtmlTagHandler? htmlTagHandler;
    public HtmlTagCustomHandler? htmlTagCustomHandler;
    public HtmlTagSuffixHandler? htmlTagSuffixHandler;

    private readonly Dictionary<string, string> customTags = new(5);
    private readonly Dictionary<string, int> customTagSpaces = new(10);
    /// <summary>
    /// VisibleCount looks at the keys only; the value serves RemoveCustomIncludeTag, which removes
    /// an entry only when both halves match.
    /// </summary>
    private readonly Dictionary<string, string> includeTags = new(10);
    /// <summary>
    /// Maps the position of an end tag's '&lt;' to the last visible index of its element.
    /// </summary>
    private readonly Dictionary<int, int> tempEndIndex = new(50);
    /// <summary>
    /// Candidates for a valid '&gt;', noted by IsValidOpen while it looks ahead from a '&lt;' and
    /// confirmed by IsValidClose.
    /// </summary>
    private readonly HashSet<int> tmpValiedPos = new(20);
    private readonly HashSet<int> realValiedPos = new(50);
    private HtmlTag htmlTag = new();

    public void AddOrUpdateCustomTagSpace(string? tag, int space)
    {
        // CustomSpaceAfter compares by prefix, so an empty key would match at every tag.
        if (!string.IsNullOrEmpty(tag))
        {
            customTagSpaces[tag] = space;
        }
    }

    public bool RemoveCustomTagSpace(string tag) => customTagSpaces.Remove(tag);

    /// <summary>
    /// The source must not be empty: Contains would find it in any text, and UString.Replace then
    /// throws.
    /// </summary>
    public void AddCustomTag(string source, string replacement) => customTags[source] = replacement;

    public bool RemoveCustomTag(string source) => customTags.Remove(source);

    public void AddCustomIncludeTag(string? tag, string? customTag)
    {
        if (!string.IsNullOrEmpty(tag) && !string.IsNullOrEmpty(customTag))
        {
            includeTags[tag] = customTag;
        }
    }

    public void RemoveCustomIncludeTag(string tag, string customTag)
    {
        if (includeTags.TryGetValue(tag, out var included) && included == customTag)
        {
            includeTags.Remove(tag);
        }
    }

    /// <summary>The source with every valid tag replaced by its handler's answer; a short or tagless source comes back as it is.</summary>
    public string? StartParseHtmlTag(string? source)
    {
        if (string.IsNullOrEmpty(source))
        {
            return source;
        }

        using (UString.Block())
        {
            UString text = source;
            // Trimming serves the measurement only, and a length of exactly 5 still counts as too
            // short.
            if (text.Value.Trim(' ').Length <= MinHtmlTagLength)
            {
                return source;
            }

            // Each substitution works on the result of the one before, so a replacement can itself
            // be replaced by a later entry.
            foreach (var (from, to) in customTags)
            {
                if (text.Contains(from))
                {
                    text = text.Replace(from, to);
                }
            }

            Validate(text.Value);
            // A tag needs two valid positions. With fewer, the source comes back without the
            // substitutions above.
            if (realValiedPos.Count > 1)
            {
                // Keys are positions in one text; leftovers would give end tags wrong ranges or
                // make the Add in StartTag throw.
                tempEndIndex.Clear();
                var result = Parse(text.Value);
                if (result.Length > 0)
                {
                    return result;
                }
            }
        }

        return source;
    }

    private void Validate(string text)
    {
        tmpValiedPos.Clear();
        realValiedPos.Clear();
        // Left to right matters: a '>' is accepted only if the '<' before it has already put it
        // among the candidates.
        for (var p = 0; p < text.Length; p++)
        {
            var valid = text[p] switch
            {
                '<' => IsValidOpen(text, p),
                '>' => p > 0 && IsValidClose(text, p),
                _ => false,
            };
            if (valid)
            {
                realValiedPos.Add(p);
            }
        }
    }

    private bool IsValidOpen(string text, int p)
    {
        if (p == text.Length - 1)
        {
            return false;
        }

        var close = text.IndexOf('>', p + 1);
        if (close < 0 || text.IndexOf('<', p + 1, close - p - 1) >= 0)
        {
            return false;
        }

        // A closing form such as «<quad width=4/>»: it needs a blank, so «<br/>» is not one.
        var selfClose = text.IndexOf("/>", p + 1, StringComparison.Ordinal);
        if (selfClose >= 0 && text.IndexOf('<', p + 1, selfClose - p - 1) < 0)
        {
            tmpValiedPos.Add(selfClose + 1);
            var run = text.AsSpan(p + 1, selfClose - p);
            return IsLetters(run) || run.Contains(' ');
        }

        if (text[p + 1] == '/')
        {
            var name = text[(p + 2)..close];
            // The earlier start tag only has to exist; starts and ends are not counted against
            // each other.
            if (!IsLetters(name) || !OpensBefore(text, name, p))
            {
                return false;
            }

            tmpValiedPos.Add(close);
            return true;
        }

        var startName = StartTagName(text[(p + 1)..close]);
        if (!IsLetters(startName) || text.IndexOf("</" + startName + ">", p, StringComparison.Ordinal) < 0)
        {
            return false;
        }

        tmpValiedPos.Add(close);
        return true;
    }

    private bool IsValidClose(string text, int p)
    {
        // Only the first '>' after a '<' can close it: in "<b>a>b</b>" the one after 'a' stays
        // plain text.
        var open = text.LastIndexOf('<', p);
        return (open < 0 || text.IndexOf('>', open, p - open) < 0) && tmpValiedPos.Contains(p);
    }

    private static bool OpensBefore(string text, string name, int p)
    {
        var before = text.AsSpan(0, p);
        return before.Contains("<" + name + ">", StringComparison.Ordinal) || before.Contains("<" + name + "=", StringComparison.Ordinal)
            || before.Contains("<" + name + " ", StringComparison.Ordinal);
    }

    // The name of a start tag: cut at the first blank when it also holds an '=' after that blank, at the first '='
    // when it holds no blank, and not cut otherwise.
    private static string StartTagName(string inner)
    {
        // In "<size=5 x>" the blank follows the '=', so the name stays "size=5 x" and fails the
        // letters test.
        var blank = inner.IndexOf(' ');
        var equals = inner.IndexOf('=');
        if (blank >= 0 && equals >= 0 && blank < equals)
        {
            return inner[..blank];
        }

        return equals > 0 && blank < 0 ? inner[..equals] : inner;
    }

    private static bool IsLetters(ReadOnlySpan<char> run)
    {
        foreach (var c in run)
        {
            if (c is not (>= 'a' and <= 'z' or >= 'A' and <= 'Z'))
            {
                return false;
            }
        }

        return true;
    }

    private string Parse(string text)
    {
        var output = new ValueStringBuilder(stackalloc char[OutputStorage]);
        var position = 0;
        // The pattern fails on null, which ends the loop. Positions refer to the input text, so
        // the length of a replacement never shifts them.
        while (NextTag(text, position) is var (open, close))
        {
            output.Append(text.AsSpan(position, open - position));
            htmlTag.Reset();
            var replacement = text[open + 1] == '/' ? EndTag(text, open, close) : StartTag(text, open, close);
            output.Append(replacement);
            position = close + 1;
        }

        output.Append(text.AsSpan(position));
        return output.ToString();
    }

    private (int Open, int Close)? NextTag(string text, int from)
    {
        for (var open = text.IndexOf('<', from); open >= 0; open = text.IndexOf('<', open + 1))
        {
            var close = text.IndexOf('>', open);
            // Both ends must be valid: "<br/>" has a valid '>' but not a valid '<', and so stays
            // in the output as text.
            if (realValiedPos.Contains(open) && close >= 0 && realValiedPos.Contains(close))
            {
                return (open, close);
            }
        }

        return null;
    }

    private string? EndTag(string text, int open, int close)
    {
        if (htmlTagSuffixHandler is null)
        {
            return null;
        }

        htmlTag.tagName = text[open..(close + 1)];
        if (tempEndIndex.TryGetValue(open, out var end))
        {
            (htmlTag.startIndex, htmlTag.endIndex) = (0, end);
        }

        return htmlTagSuffixHandler(htmlTag);
    }

    private string? StartTag(string text, int open, int close)
    {
        // The custom handler must run before tagName is read below, since it may fill in the name
        // that the range is computed with.
        if (htmlTag.ParseTag(UString.NewUString(text.AsSpan(open, close - open + 1))) is { } custom && htmlTagCustomHandler is { } handler)
        {
            handler(custom, ref htmlTag);
        }

        var start = close + 1;
        var name = htmlTag.tagName;
        var end = ElementEnd(text, name, start);
        htmlTag.startIndex = VisibleCount(text, 0, start - 1, name);
        htmlTag.endIndex = htmlTag.startIndex + (end > start ? VisibleCount(text, start, end, name) : 0);
        // An end tag directly at start looks the same as none: the range stays at startIndex and
        // nothing is stored for EndTag.
        if (end > start)
        {
            tempEndIndex.Add(end, htmlTag.endIndex);
        }

        return htmlTagHandler?.Invoke(htmlTag);
    }

    // The position of the element's own end tag, past nested elements of the same name; the start when there is none.
    private static int ElementEnd(string text, string name, int start)
    {
        var endTag = "</" + name + ">";
        var depth = 0;
        // Scans the raw text, not the validated positions. The test for a nested start is a
        // prefix, so "<size=5>" counts as well as "<size>".
        for (var p = start; p < text.Length; p++)
        {
            if (string.CompareOrdinal(text, p, endTag, 0, endTag.Length) == 0)
            {
                if (depth == 0)
                {
                    return p;
                }

                depth--;
            }
            else if (string.CompareOrdinal(text, p, "<" + name, 0, name.Length + 1) == 0)
            {
                depth++;
            }
        }

        return start;
    }

    /// <summary>
    /// Counts non-white-space characters outside tags, plus configured spaces. In
    /// "ab&lt;b&gt;cd&lt;/b&gt;" the call from 0 gives 1 + 1 = 2, the index of 'c'; the call from 5
    /// to 7 gives 7 - 5 - 1 = 1, so the range is 2 to 3, both included.
    /// </summary>
    private int VisibleCount(string text, int from, int to, string name)
    {
        if (from > to)
        {
            return 0;
        }

        var total = 0;
        var blanks = 0;
        var lastClose = -1;
        var lastOpen = -1;
        var inTag = false;
        var includes = includeTags.ContainsKey(name);
        for (var p = from; p <= to && p < text.Length; p++)
        {
            var valid = realValiedPos.Contains(p);
            if (valid && text[p] == '<')
            {
                // Text is added only when a '<' ends it. Before the first tag the distance runs
                // from a character, not from a '>', so the result is one short.
                total += p - (lastClose >= 0 ? lastClose : from) - 1;
                (lastOpen, inTag) = (p, true);
            }
            else if (valid && text[p] == '>')
            {
                (lastClose, inTag) = (p, false);
                // A tag's configured width is added at its '>', unless the element being measured
                // is a key of includeTags.
                if (!includes && lastOpen >= 0)
                {
                    total += CustomSpaceAfter(text, lastOpen + 1);
                }
            }
            else if (!inTag && char.IsWhiteSpace(text[p]))
            {
                blanks++;
            }
        }

        if (total < 1)
        {
            return 0;
        }

        var hasSpace = customTagSpaces.ContainsKey(name);
        if (includes && hasSpace)
        {
            total = 0;
        }

        // The 1 makes up for the short first stretch. A name with its own space goes without:
        // "ab<quad width=4/>", with name "quad" and space 4, gives 1 + 4 = 5, the last of its
        // indexes 2 to 5.
        return total + (from == 0 && !hasSpace ? 1 : 0) - blanks;
    }

    private int CustomSpaceAfter(string text, int at)
    {
        foreach (var (tag, space) in customTagSpaces)
        {
            // The first key that begins the tag's text wins, so keys that are prefixes of one
            // another depend on the dictionary's order.
            if (string.CompareOrdinal(text, at, tag, 0, tag.Length) == 0)
            {
                return space;
            }
        }

        return 0;
    }
}
