/*
 * Turns one effect entry of the skill data into an EffectData. Read copies the entry's id, kind
 * and follow-up ids, then asks ParameterType which record the kind has and deserialises BaseEffect
 * into it. Kind 33, for example, yields an EffectTypeAddPassive, while kind 40 keeps its id and
 * Next but has null parameters.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vexa.Client.Skills;

/// <summary>
/// Reads an effect entry: the parameters are read as the record of the entry's kind; kinds whose parameters the
/// client does not read leave them null. Writing is the editor's job and is refused.
/// </summary>
public sealed class EffectDataConverter : JsonConverter<EffectData>
{
    /// <summary>
    /// Applies to the parameters only: their names match in any case, while the entry's own names
    /// must match exactly.
    /// </summary>
    private static readonly JsonSerializerOptions ParameterOptions = new() { PropertyNameCaseInsensitive = true };

    public override EffectData? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        using var document = JsonDocument.ParseValue(ref reader);
        var entry = document.RootElement;
        if (entry.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("an effect entry is not an object");
        }

        // A missing id or kind becomes 0 and a missing or non-array Next becomes null, but an id
        // that is present and not an integer throws.
        var data = new EffectData
        {
            EffectID = entry.TryGetProperty("EffectID", out var id) ? id.GetInt32() : 0,
            EffectType = entry.TryGetProperty("EffectType", out var type) ? (EffectType)type.GetInt32() : 0,
            Next = entry.TryGetProperty("Next", out var next) && next.ValueKind == JsonValueKind.Array ? next.Deserialize<int[]>() : null,
        };
        if (entry.TryGetProperty("BaseEffect", out var parameters) && parameters.ValueKind == JsonValueKind.Object && ParameterType(data.EffectType) is { } record)
        {
            data.BaseEffect = (BaseEffect?)parameters.Deserialize(record, ParameterOptions);
        }

        return data;
    }

    public override void Write(Utf8JsonWriter writer, EffectData value, JsonSerializerOptions options) =>
        throw new NotSupportedException("effect entries are written by the skill editor");

    /// <summary>
    /// A new kind needs its record here as well as its EffectType member, or its parameters stay
    /// null.
    /// </summary>
    private static Type? ParameterType(EffectType type) => type switch
    {
        EffectType.AddPassive => typeof(EffectTypeAddPassive),
        EffectType.CheckJobID => typeof(EffectTypeCheckJobID),
        _ => null,
    };
}
