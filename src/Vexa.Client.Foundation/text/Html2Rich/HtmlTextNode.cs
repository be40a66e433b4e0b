using System.Text.Json;

namespace Html2Rich;

/// <summary>A run of text between tags, kept exactly as written: entities are not decoded, blanks not collapsed.</summary>
public sealed class HtmlTextNode(string text, int depth) : HtmlNode(depth)
{
    public string Text => text;

    public override OrderedDictionary<string, string> GetProp() => [];

    public override List<HtmlNode> GetChilds() => [];

    public override HtmlNode ToPropNode() => this;

    public override HtmlNode ToRichNode() => this;

    public override string ToBasicRichText() => text;

    public override string ToRichText() => text;

    internal override void WriteJson(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteNumber("depth", depth);
        writer.WriteString("text", text);
        writer.WriteEndObject();
    }
}
