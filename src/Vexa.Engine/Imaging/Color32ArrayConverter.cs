using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vexa.Engine;

/// <summary>Reads and writes a colour as a JSON array [r, g, b] or [r, g, b, a] of 0–255 values; alpha defaults to 255.</summary>
internal sealed class Color32ArrayConverter : JsonConverter<Color32>
{
    public override Color32 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var values = JsonSerializer.Deserialize<int[]>(ref reader, options) ?? [];
        if (values.Length is not (3 or 4) || values.Any(v => v is < 0 or > 255))
        {
            throw new JsonException("A colour needs three or four numbers from 0 to 255.");
        }

        return new Color32((byte)values[0], (byte)values[1], (byte)values[2], values.Length == 4 ? (byte)values[3] : byte.MaxValue);
    }

    public override void Write(Utf8JsonWriter writer, Color32 value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.R);
        writer.WriteNumberValue(value.G);
        writer.WriteNumberValue(value.B);
        writer.WriteNumberValue(value.A);
        writer.WriteEndArray();
    }
}
