using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vexa.Client.Framework;

/// <summary>
/// Reads dynamically typed saved values back as plain values (whole numbers as long, other
/// numbers as double, texts, flags, lists and string-keyed maps), and writes them by their
/// runtime type. No type names are stored, so a save file can never choose what gets made.
/// </summary>
internal sealed class SavedObjectConverter : JsonConverter<object>
{
    public override object? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType switch
        {
            JsonTokenType.True => true,
            JsonTokenType.False => false,
            JsonTokenType.String => reader.GetString(),
            JsonTokenType.Number => reader.TryGetInt64(out var whole) ? (object)whole : reader.GetDouble(),
            JsonTokenType.StartArray => ReadList(ref reader, options),
            JsonTokenType.StartObject => ReadMap(ref reader, options),
            _ => null,
        };

    public override void Write(Utf8JsonWriter writer, object value, JsonSerializerOptions options)
    {
        if (value.GetType() == typeof(object))
        {
            writer.WriteStartObject();
            writer.WriteEndObject();
            return;
        }
        JsonSerializer.Serialize(writer, value, value.GetType(), options);
    }

    private List<object?> ReadList(ref Utf8JsonReader reader, JsonSerializerOptions options)
    {
        var items = new List<object?>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            items.Add(Read(ref reader, typeof(object), options));
        }

        return items;
    }

    private Dictionary<string, object?> ReadMap(ref Utf8JsonReader reader, JsonSerializerOptions options)
    {
        var entries = new Dictionary<string, object?>();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString()!;
            reader.Read();
            entries[name] = Read(ref reader, typeof(object), options);
        }
        return entries;
    }
}
