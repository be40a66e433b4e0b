using System.Text.Json;

namespace Vexa.ContentBuilder;

/// <summary>Reads a language source: one JSON object of texts by language key, in order; a key given twice is refused.</summary>
public static class LanguageSource
{
    /// <exception cref="InvalidDataException">The source is not an object of text values, or repeats a key.</exception>
    public static List<KeyValuePair<string, string>> Read(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException("A language source is one object of texts by key.");
            }

            var keys = new HashSet<string>(StringComparer.Ordinal);
            var texts = new List<KeyValuePair<string, string>>();
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (!keys.Add(property.Name))
                {
                    throw new InvalidDataException($"The key '{property.Name}' is given twice.");
                }

                if (property.Value.ValueKind != JsonValueKind.String)
                {
                    throw new InvalidDataException($"The text of '{property.Name}' is not a string.");
                }

                texts.Add(new(property.Name, property.Value.GetString()!));
            }
            return texts;
        }
        catch (JsonException e)
        {
            throw new InvalidDataException(e.Message, e);
        }
    }
}
