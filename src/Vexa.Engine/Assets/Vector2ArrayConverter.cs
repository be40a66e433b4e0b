/*
 * Converts through a temporary float[] that the serializer itself parses and writes under the
 * caller's options, with x first in both directions.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vexa.Engine;

/// <summary>Reads and writes a 2D vector as a JSON array [x, y].</summary>
internal sealed class Vector2ArrayConverter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // A JSON null deserializes to a null array; the empty array put in its place makes it fail
        // the length check.
        var values = JsonSerializer.Deserialize<float[]>(ref reader, options) ?? [];
        if (values.Length != 2)
        {
            throw new JsonException("A 2D vector needs two numbers.");
        }

        return new Vector2(values[0], values[1]);
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, new[] { value.X, value.Y }, options);
}
