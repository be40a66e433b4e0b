/*
 * Passes the components through a float[] in the fixed order x, y, z, leaving number parsing and
 * formatting to the serializer.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vexa.Engine;

/// <summary>Reads and writes a vector as a JSON array [x, y, z].</summary>
internal sealed class Vector3ArrayConverter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var values = JsonSerializer.Deserialize<float[]>(ref reader, options) ?? [];
        // Missing components are not filled with zero: [1, 2] gives length 2 and throws, and so
        // does [1, 2, 3, 4].
        if (values.Length != 3)
        {
            throw new JsonException("A vector needs three numbers.");
        }

        return new Vector3(values[0], values[1], values[2]);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, new[] { value.X, value.Y, value.Z }, options);
}
