using System.Text;
using System.Text.Json;

namespace Html2Rich;

/// <summary>A node of the tree read from an HTML text: a tag with attributes and children, or a run of text.</summary>
public abstract class HtmlNode
{
    protected readonly int depth;

    protected HtmlNode(int depth) => this.depth = depth;

    /// <summary>0 for the root, 1 for its children, and so on.</summary>
    public int Depth => depth;

    /// <summary>The node as indented JSON, for diagnostics.</summary>
    public override string ToString()
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, IndentSize = 4 }))
        {
            WriteJson(writer);
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }

    public abstract OrderedDictionary<string, string> GetProp();

    public abstract List<HtmlNode> GetChilds();

    /// <summary>A copy of the subtree in which every tag node carries its tag name and its attributes.</summary>
    public abstract HtmlNode ToPropNode();

    /// <summary>A copy of the subtree in which every tag node carries its rich-text properties.</summary>
    public abstract HtmlNode ToRichNode();

    /// <summary>The rich text of the subtree for the basic text component, which knows no alignment or link tags.</summary>
    public abstract string ToBasicRichText();

    /// <summary>The rich text of the subtree.</summary>
    public abstract string ToRichText();

    internal abstract void WriteJson(Utf8JsonWriter writer);
}
