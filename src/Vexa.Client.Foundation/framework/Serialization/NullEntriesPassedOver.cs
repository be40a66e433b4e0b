/*
 * Makes JSON reading drop null list items and null map values, and counts the drops. The
 * serializer asks CanConvert about a type, and CreateConverter then builds a list or map reader
 * that reports to this factory. Entries are read with the same options, so nested lists and maps
 * are filtered too. The count is never reset, so a total for one document needs a factory and
 * options of its own.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vexa.Client.Framework;

/// <summary>
/// Reads the lists and maps of a document without the entries it gives as null, counting them: every
/// reader of such a document takes an entry as there, and one null entry would fail what the document is read for.
/// </summary>
internal sealed class NullEntriesPassedOver : JsonConverterFactory
{
    /// <summary>Entries passed over so far.</summary>
    public int Passed { get; private set; }

    public override bool CanConvert(Type typeToConvert)
    {
        if (!typeToConvert.IsGenericType)
        {
            return false;
        }

        // Only the exact types match; arrays, IList<T> and classes derived from List<T> keep their
        // nulls.
        var definition = typeToConvert.GetGenericTypeDefinition();
        var arguments = typeToConvert.GetGenericArguments();
        // List<string> is taken, List<int?> is not, and its nulls stay.
        return definition == typeof(List<>) && !arguments[0].IsValueType || definition == typeof(Dictionary<,>) && !arguments[1].IsValueType;
    }

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options)
    {
        var arguments = typeToConvert.GetGenericArguments();
        // One type argument means a list, two a map; this relies on CanConvert admitting nothing
        // else.
        var converter = arguments.Length == 1
            ? typeof(ListReader<>).MakeGenericType(arguments)
            : typeof(MapReader<,>).MakeGenericType(arguments);
        return (JsonConverter)Activator.CreateInstance(converter, this)!;
    }

    private void Pass() => Passed++;

    private sealed class ListReader<T>(NullEntriesPassedOver owner) : JsonConverter<List<T>>
    {
        public override List<T> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartArray)
            {
                throw new JsonException($"a list is a {reader.TokenType}");
            }

            var list = new List<T>();
            // ["a", null, "b"] gives a, b and adds one to the count, so b moves up to index 1.
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                if (reader.TokenType == JsonTokenType.Null)
                {
                    owner.Pass();
                    continue;
                }

                list.Add(JsonSerializer.Deserialize<T>(ref reader, options)!);
            }

            return list;
        }

        /// <summary>
        /// Written as IEnumerable&lt;T&gt;, which CanConvert refuses; as List&lt;T&gt; the call
        /// would come back here without end.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, List<T> value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize<IEnumerable<T>>(writer, value, options);
    }

    private sealed class MapReader<TKey, TValue>(NullEntriesPassedOver owner) : JsonConverter<Dictionary<TKey, TValue>>
        where TKey : notnull
    {
        public override Dictionary<TKey, TValue> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                throw new JsonException($"a map is a {reader.TokenType}");
            }

            // The key type's own converter turns the property name into a key, so keys need not be
            // strings.
            var keys = (JsonConverter<TKey>)options.GetConverter(typeof(TKey));
            var map = new Dictionary<TKey, TValue>();
            while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
            {
                var key = keys.ReadAsPropertyName(ref reader, typeof(TKey), options);
                reader.Read();
                if (reader.TokenType == JsonTokenType.Null)
                {
                    owner.Pass();
                    continue;
                }

                // A repeated key keeps its last value that is not null.
                map[key] = JsonSerializer.Deserialize<TValue>(ref reader, options)!;
            }

            return map;
        }

        /// <summary>
        /// The interface type keeps this from calling itself, as in the list reader.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, Dictionary<TKey, TValue> value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize<IReadOnlyDictionary<TKey, TValue>>(writer, value, options);
    }
}
