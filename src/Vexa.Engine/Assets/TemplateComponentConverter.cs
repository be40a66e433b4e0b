/*
 * Splits a component's JSON object into its class name, its settings and its member values, and
 * joins them again on writing. The attribute on TemplateComponent makes the serializer use it.
 * Reading checks only the shape; the class is looked up later, when Template builds an object and
 * TemplateComponentTypes adds the component.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vexa.Engine;

/// <summary>Reads a component of a template: a JSON object whose "type" names the class, with optional "settings" and member values.</summary>
internal sealed class TemplateComponentConverter : JsonConverter<TemplateComponent>
{
    public override TemplateComponent Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        using var document = JsonDocument.ParseValue(ref reader);
        JsonElement root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("A component is a JSON object.");
        }

        string type = string.Empty;
        JsonElement? settings = null;
        bool hasMembers = false;
        foreach (var member in root.EnumerateObject())
        {
            if (string.Equals(member.Name, "type", StringComparison.OrdinalIgnoreCase))
            {
                type = member.Value.GetString() ?? string.Empty;
            }
            else if (string.Equals(member.Name, "settings", StringComparison.OrdinalIgnoreCase))
            {
                // The document is disposed on return, so an element that outlives this call must
                // be a clone.
                settings = member.Value.Clone();
            }
            else
            {
                hasMembers = true;
            }
        }
        if (type.Length == 0)
        {
            throw new JsonException("A component needs a \"type\".");
        }
        // Members is the whole object, not just the extras: {"type":"A","size":3} keeps both
        // entries, while {"type":"A"} gives null and Template then sets no members.
        return new TemplateComponent { Type = type, Settings = settings, Members = hasMembers ? root.Clone() : null };
    }

    public override void Write(Utf8JsonWriter writer, TemplateComponent value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteString("type", value.Type);
        if (value.Settings is { } settings)
        {
            writer.WritePropertyName("settings");
            settings.WriteTo(writer);
        }
        if (value.Members is { ValueKind: JsonValueKind.Object } members)
        {
            foreach (var member in members.EnumerateObject())
            {
                // Members from Read still holds type and settings, already written above; skipping
                // them avoids duplicate names.
                if (!string.Equals(member.Name, "type", StringComparison.OrdinalIgnoreCase) && !string.Equals(member.Name, "settings", StringComparison.OrdinalIgnoreCase))
                {
                    member.WriteTo(writer);
                }
            }
        }
        writer.WriteEndObject();
    }
}
