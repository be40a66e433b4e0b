/*
 * Turns one JSON object into a ComponentSpec by picking out the class name and keeping the whole
 * object as its fields, and writes that object back when serialising.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vexa.Engine;

/// <summary>Reads a component of a template: a JSON object whose <c>"type"</c> names the class.</summary>
internal sealed class ComponentSpecConverter : JsonConverter<ComponentSpec>
{
    public override ComponentSpec Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        using var document = JsonDocument.ParseValue(ref reader);
        JsonElement root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("A component is a JSON object.");
        }
        string? type = null;
        foreach (var member in root.EnumerateObject())
        {
            if (string.Equals(member.Name, "type", StringComparison.OrdinalIgnoreCase) && member.Value.ValueKind == JsonValueKind.String)
            {
                // The loop runs on, so of several matching members the last text value wins.
                type = member.Value.GetString();
            }
        }
        if (string.IsNullOrEmpty(type))
        {
            throw new JsonException("A component needs a \"type\".");
        }
        // Cloned because the document is disposed when this method returns, and its elements
        // cannot be read after that.
        return new ComponentSpec(type, root.Clone());
    }

    public override void Write(Utf8JsonWriter writer, ComponentSpec value, JsonSerializerOptions options) => value.Fields.WriteTo(writer);
}
