/*
 * Maps a Keyframe to a two-number JSON array and back for serializer calls that use
 * JsonOptions.Default, where it is registered.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vexa.Engine;

/// <summary>Reads and writes a key of an animation track as a JSON array [time, value].</summary>
internal sealed class KeyframeArrayConverter : JsonConverter<Keyframe>
{
    public override Keyframe Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // A null answer from the serializer counts as an empty array, so it fails the length check
        // below.
        var values = JsonSerializer.Deserialize<float[]>(ref reader, options) ?? [];
        if (values.Length != 2)
        {
            throw new JsonException("A key needs a time and a value.");
        }

        return new Keyframe(values[0], values[1]);
    }

    public override void Write(Utf8JsonWriter writer, Keyframe value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, new[] { value.Time, value.Value }, options);
}
