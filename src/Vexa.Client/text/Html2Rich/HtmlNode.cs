using System.Globalization;
using System.Text;
using Vexa.Client.Text;
using Vexa.Engine;

namespace Html2Rich;

/// <summary>
/// A node of a parsed HTML text: an element with its attributes and children, or a run of text. The tree is turned
/// into the UI text's rich text in three steps: properties normalised, elements mapped to rich-text styles, rendered.
/// </summary>
public sealed class HtmlNode
{
    /// <summary>Deeper trees are refused: the steps walk the tree recursively.</summary>
    public const int MaxDepth = 64;

    private static readonly HashSet<string> BlockTags = new(StringComparer.Ordinal) { "p", "div", "li", "h1", "h2", "h3", "h4", "h5", "h6", "tr" };

    public HtmlNode(string tag, string? text = null)
    {
        Tag = tag;
        Text = text;
    }

    /// <summary>The element's tag in lower case; empty for a run of text.</summary>
    public string Tag { get; private set; }

    /// <summary>The decoded text of a text run; null for an element.</summary>
    public string? Text { get; }

    public Dictionary<string, string> Attributes { get; private set; } = new(StringComparer.Ordinal);

    public List<HtmlNode> Children { get; } = [];

    /// <summary>Rich-text styles of an element after <see cref="ToRichNode"/>: colour, size, bold, italic, link, line break after.</summary>
    public string? Colour { get; private set; }

    public int? Size { get; private set; }

    public bool Bold { get; private set; }

    public bool Italic { get; private set; }

    public string? Link { get; private set; }

    public bool BreakAfter { get; private set; }

    public bool IsText => Text is not null;

    /// <summary>Lower-cases tag and attribute names and spreads a "style" attribute into its own properties.</summary>
    public HtmlNode ToPropNode() => Walk(this, 0, node =>
    {
        node.Tag = node.Tag.ToLowerInvariant();
        var normalised = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (name, value) in node.Attributes)
        {
            normalised[name.ToLowerInvariant()] = value.Trim();
        }
        if (normalised.Remove("style", out string? style))
        {
            foreach (string declaration in style.Split(';', StringSplitOptions.RemoveEmptyEntries))
            {
                int colon = declaration.IndexOf(':', StringComparison.Ordinal);
                if (colon > 0)
                {
                    normalised.TryAdd(declaration[..colon].Trim().ToLowerInvariant(), declaration[(colon + 1)..].Trim());
                }
            }
        }
        node.Attributes = normalised;
    });

    /// <summary>Maps elements to the styles the UI text knows; anything else only passes its children on.</summary>
    public HtmlNode ToRichNode() => Walk(this, 0, node =>
    {
        var attributes = node.Attributes;
        node.Bold = node.Tag is "b" or "strong" or "h1" or "h2" or "h3" || attributes.GetValueOrDefault("font-weight") is "bold" or "700";
        node.Italic = node.Tag is "i" or "em" || attributes.GetValueOrDefault("font-style") == "italic";
        if (attributes.GetValueOrDefault("color") is { } colour && UIColours.TryParse(colour, out _))
        {
            node.Colour = colour;
        }
        string? size = attributes.GetValueOrDefault("font-size") ?? (node.Tag == "font" ? attributes.GetValueOrDefault("size") : null);
        if (size is not null && int.TryParse(size.Replace("px", "", StringComparison.Ordinal), NumberStyles.None, CultureInfo.InvariantCulture, out int pixels) && pixels is > 0 and <= 200)
        {
            node.Size = pixels;
        }
        if (node.Tag == "a" && attributes.GetValueOrDefault("href") is { Length: > 0 } href && !href.Contains('>', StringComparison.Ordinal))
        {
            node.Link = href;
        }
        node.BreakAfter = BlockTags.Contains(node.Tag);
    });

    /// <summary>The tree as rich text; text runs are escaped, so only the styles made here are read as tags.</summary>
    public string ToMeshRichText()
    {
        var builder = new StringBuilder();
        Render(this, builder, 0);
        return builder.ToString().TrimEnd('\n');
    }

    private static HtmlNode Walk(HtmlNode node, int depth, Action<HtmlNode> step)
    {
        CheckDepth(depth);
        if (!node.IsText)
        {
            step(node);
        }
        foreach (var child in node.Children)
        {
            Walk(child, depth + 1, step);
        }
        return node;
    }

    private static void Render(HtmlNode node, StringBuilder into, int depth)
    {
        CheckDepth(depth);
        if (node.Text is { } text)
        {
            into.Append(RichTextEscape.Escape(text));
            return;
        }
        if (node.Tag == "br")
        {
            into.Append('\n');
            return;
        }
        var closing = new Stack<string>();
        Open(into, closing, node.Link is not null, "<link=\"" + node.Link + "\">", "</link>");
        Open(into, closing, node.Colour is not null, "<color=" + node.Colour + ">", "</color>");
        Open(into, closing, node.Size is not null, "<size=" + node.Size?.ToString(CultureInfo.InvariantCulture) + ">", "</size>");
        Open(into, closing, node.Bold, "<b>", "</b>");
        Open(into, closing, node.Italic, "<i>", "</i>");
        foreach (var child in node.Children)
        {
            Render(child, into, depth + 1);
        }
        while (closing.Count > 0)
        {
            into.Append(closing.Pop());
        }
        if (node.BreakAfter && into.Length > 0 && into[^1] != '\n')
        {
            into.Append('\n');
        }
    }

    private static void Open(StringBuilder into, Stack<string> closing, bool when, string open, string close)
    {
        if (when)
        {
            into.Append(open);
            closing.Push(close);
        }
    }

    private static void CheckDepth(int depth)
    {
        if (depth > MaxDepth)
        {
            throw new InvalidOperationException("the HTML is nested deeper than " + MaxDepth.ToString(CultureInfo.InvariantCulture) + " elements");
        }
    }
}
