using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vexa.ContentBuilder;

/// <summary>
/// Writes JSON as the content files are written by hand: two-space indents, with a list of plain values (a vector, a
/// colour) and a small object of plain values (a key) kept on one line, so that a model or a clip stays readable.
/// </summary>
internal static class CompactJson
{
    private const int LineLength = 100;

    private static readonly JsonSerializerOptions ValueOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write(JsonNode? node)
    {
        var text = new StringBuilder();
        Append(text, node, 0);
        return text.Append('\n').ToString();
    }

    private static void Append(StringBuilder text, JsonNode? node, int depth)
    {
        if (Inline(node) is { } line)
        {
            text.Append(line);
            return;
        }

        string indent = new(' ', 2 * (depth + 1));
        if (node is JsonArray array)
        {
            text.Append("[\n");
            for (int i = 0; i < array.Count; i++)
            {
                text.Append(indent);
                Append(text, array[i], depth + 1);
                text.Append(i + 1 < array.Count ? ",\n" : "\n");
            }
            text.Append(' ', 2 * depth).Append(']');
            return;
        }

        var members = ((JsonObject)node!).ToList();
        text.Append("{\n");
        for (int i = 0; i < members.Count; i++)
        {
            text.Append(indent).Append(Value(JsonValue.Create(members[i].Key))).Append(": ");
            Append(text, members[i].Value, depth + 1);
            text.Append(i + 1 < members.Count ? ",\n" : "\n");
        }
        text.Append(' ', 2 * depth).Append('}');
    }

    // One line for a plain value, a list of plain values, or a short object of those; null when it needs more lines.
    private static string? Inline(JsonNode? node)
    {
        switch (node)
        {
            case null or JsonValue:
                return Value(node);
            case JsonArray array when array.All(item => item is null or JsonValue):
                return array.Count == 0 ? "[]" : "[" + string.Join(", ", array.Select(Value)) + "]";
            case JsonObject entries when entries.Count == 0:
                return "{}";
            case JsonObject entries when entries.All(e => e.Value is null or JsonValue || e.Value is JsonArray a && a.All(i => i is null or JsonValue)):
                string line = "{ " + string.Join(", ", entries.Select(e => Value(JsonValue.Create(e.Key)) + ": " + Inline(e.Value))) + " }";
                return line.Length <= LineLength ? line : null;
            default:
                return null;
        }
    }

    private static string Value(JsonNode? node) => node is null ? "null" : node.ToJsonString(ValueOptions);
}
