using System.Net;
using System.Text.RegularExpressions;

namespace Html2Rich;

/// <summary>Parses an HTML text (a notice, say) into a tree of <see cref="HtmlNode"/>s for conversion to rich text.</summary>
public static partial class Html2RichMgr
{
    // Elements that never hold children, and those whose content is never shown.
    private static readonly HashSet<string> VoidTags = new(StringComparer.OrdinalIgnoreCase) { "br", "hr", "img", "meta", "link", "input" };
    private static readonly HashSet<string> DroppedTags = new(StringComparer.OrdinalIgnoreCase) { "head", "script", "style", "title" };

    [GeneratedRegex(@"<!--.*?-->|<!\w[^>]*>|<(/?)([A-Za-z][A-Za-z0-9]*)((?:\s+[^\s=>/]+(?:\s*=\s*(?:""[^""]*""|'[^']*'|[^\s>]+))?)*)\s*(/?)>", RegexOptions.Singleline)]
    private static partial Regex TagPattern();

    [GeneratedRegex(@"([^\s=>/]+)(?:\s*=\s*(?:""([^""]*)""|'([^']*)'|([^\s>]+)))?")]
    private static partial Regex AttributePattern();

    /// <summary>The root of the parsed tree: its children are the text's top elements; the head and scripts are left out.</summary>
    public static HtmlNode CreateHtmlRootNode(string html)
    {
        var root = new HtmlNode("root");
        var open = new Stack<HtmlNode>();
        open.Push(root);
        int dropping = 0;
        int last = 0;
        foreach (Match match in TagPattern().Matches(html))
        {
            AddText(open.Peek(), html[last..match.Index], dropping);
            last = match.Index + match.Length;
            if (!match.Groups[2].Success)
            {
                continue; // a comment or a declaration
            }
            string tag = match.Groups[2].Value;
            bool closing = match.Groups[1].Length > 0;
            if (DroppedTags.Contains(tag))
            {
                dropping = Math.Max(0, dropping + (closing ? -1 : match.Groups[4].Length > 0 ? 0 : 1));
                continue;
            }
            if (dropping > 0)
            {
                continue;
            }
            if (closing)
            {
                Close(open, tag);
                continue;
            }
            var element = new HtmlNode(tag);
            foreach (Match attribute in AttributePattern().Matches(match.Groups[3].Value))
            {
                string value = attribute.Groups[2].Success ? attribute.Groups[2].Value
                    : attribute.Groups[3].Success ? attribute.Groups[3].Value
                    : attribute.Groups[4].Value;
                element.Attributes.TryAdd(attribute.Groups[1].Value, WebUtility.HtmlDecode(value));
            }
            open.Peek().Children.Add(element);
            if (match.Groups[4].Length == 0 && !VoidTags.Contains(tag))
            {
                if (open.Count > HtmlNode.MaxDepth + 1)
                {
                    throw new InvalidOperationException("the HTML is nested deeper than " + HtmlNode.MaxDepth + " elements");
                }
                open.Push(element);
            }
        }
        AddText(open.Peek(), html[last..], dropping);
        return root;
    }

    private static void AddText(HtmlNode parent, string raw, int dropping)
    {
        if (dropping > 0 || raw.Length == 0)
        {
            return;
        }
        // Line breaks and runs of blanks in the source are layout only, as in a browser.
        string text = WhiteSpace().Replace(WebUtility.HtmlDecode(raw), " ");
        if (text.Length > 0)
        {
            parent.Children.Add(new HtmlNode(string.Empty, text));
        }
    }

    // A closing tag closes the nearest open element of that name and any left open inside it; a stray one is ignored.
    private static void Close(Stack<HtmlNode> open, string tag)
    {
        if (!open.Any(node => string.Equals(node.Tag, tag, StringComparison.OrdinalIgnoreCase) && open.Count > 1))
        {
            return;
        }
        while (open.Count > 1)
        {
            if (string.Equals(open.Pop().Tag, tag, StringComparison.OrdinalIgnoreCase))
            {
                return;
            }
        }
    }

    [GeneratedRegex(@"[ \t\r\n]+")]
    private static partial Regex WhiteSpace();
}
