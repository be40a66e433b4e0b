/*
 * Holds one tag of the tree and carries it through three stages, each a new tree: as read, with
 * attributes, with rich-text properties. ToPropNode has to run before ToRichNode, because the
 * mapper compares bare names and would take a raw text such as "<p>" for an unknown tag. Rendering
 * in either form is left to RichTextRenderer.
 */
using System.Text.Json;

namespace Html2Rich;

/// <summary>
/// A tag and what it encloses. While the tree is read its name is the whole tag text; <see cref="ToPropNode"/>
/// turns that into the tag's name and attributes, and <see cref="ToRichNode"/> those into rich-text properties.
/// </summary>
public sealed class HtmlTagNode : HtmlNode
{
    private readonly string? tagStartName;
    private readonly string? tagEndName;
    private readonly OrderedDictionary<string, string> propKV;
    private readonly List<HtmlNode> childs;

    public HtmlTagNode(string? tagName, int depth, OrderedDictionary<string, string>? props = null, List<HtmlNode>? childs = null)
        : base(depth)
    {
        tagStartName = tagName;
        tagEndName = tagName;
        // A dictionary or list passed in is kept, not copied, so the node shares it with the
        // caller.
        propKV = props ?? [];
        this.childs = childs ?? [];
    }

    public string? TagName => tagStartName;

    public override OrderedDictionary<string, string> GetProp() => propKV;

    /// <summary>
    /// This is the live list: HtmlTagAnalyer builds the tree by adding to it.
    /// </summary>
    public override List<HtmlNode> GetChilds() => childs;

    public override HtmlNode ToPropNode()
    {
        var machine = new TagPropMachine();
        machine.Read(tagStartName ?? string.Empty);
        // Children are converted recursively; text nodes return themselves, so both trees share
        // them.
        return new HtmlTagNode(machine.TagName, depth, machine.PropKV, childs.ConvertAll(child => child.ToPropNode()));
    }

    /// <summary>
    /// The name stays but the attributes are replaced by the mapped properties, so class and style
    /// can no longer be read from the copy.
    /// </summary>
    public override HtmlNode ToRichNode() =>
        new HtmlTagNode(tagStartName, depth, RichPropMapper.Map(tagStartName, propKV), childs.ConvertAll(child => child.ToRichNode()));

    public override string ToRichText() => RichTextRenderer.Render(this, basic: false);

    public override string ToBasicRichText() => RichTextRenderer.Render(this, basic: true);

    internal override void WriteJson(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteNumber("depth", depth);
        writer.WriteString("tagStartName", tagStartName);
        writer.WriteString("tagEndName", tagEndName);
        writer.WriteStartObject("propKV");
        foreach (var (key, value) in propKV)
        {
            writer.WriteString(key, value);
        }

        writer.WriteEndObject();
        writer.WriteStartArray("childs");
        foreach (var child in childs)
        {
            child.WriteJson(writer);
        }

        writer.WriteEndArray();
        writer.WriteEndObject();
    }
}
