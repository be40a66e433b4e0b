using System.Text.Json;

namespace Vexa.ContentBuilder;

/// <summary>Reads a hand-written JSON list of sources the builder makes content from.</summary>
internal static class SourceLists
{
    /// <summary>The options most lists are read with: names in any case, comments allowed.</summary>
    public static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip };

    /// <exception cref="InvalidDataException">The list is not readable or empty; the message names it as the <paramref name="kind"/> list.</exception>
    public static List<T> Read<T>(string json, string kind, JsonSerializerOptions options)
    {
        try
        {
            return JsonSerializer.Deserialize<List<T>>(json, options) ?? throw new InvalidDataException($"The {kind} list is empty.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The {kind} list is not readable: " + e.Message, e);
        }
    }
}
