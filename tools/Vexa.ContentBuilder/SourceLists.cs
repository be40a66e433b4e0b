using System.Text.Json;

namespace Vexa.ContentBuilder;

/// <summary>Reads a hand-written JSON list of sources the builder makes content from.</summary>
internal static class SourceLists
{
    /// <summary>
    /// The options most lists are read with: names in any case, comments allowed, and a null where the source type
    /// holds none refused, so that a field written as null is a problem of the list and not a crash of the builder.
    /// </summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip, RespectNullableAnnotations = true,
    };

    /// <exception cref="InvalidDataException">The list is not readable, empty or holds a null entry; the message names it as the <paramref name="kind"/> list.</exception>
    public static List<T> Read<T>(string json, string kind, JsonSerializerOptions options)
        where T : class
    {
        List<T> list;
        try
        {
            list = JsonSerializer.Deserialize<List<T>>(json, options) ?? throw new InvalidDataException($"The {kind} list is empty.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The {kind} list is not readable: " + e.Message, e);
        }

        int missing = list.FindIndex(entry => entry is null);
        return missing < 0 ? list : throw new InvalidDataException($"The {kind} list's entry {missing} is null.");
    }
}
