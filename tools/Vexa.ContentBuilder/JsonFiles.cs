using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vexa.ContentBuilder;

/// <summary>Reads the hand-written JSON files the builder fills in, and writes them back only when they change.</summary>
internal static class JsonFiles
{
    private static readonly JsonDocumentOptions DocumentOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <exception cref="InvalidDataException">The file does not hold a readable JSON object.</exception>
    public static JsonObject Parse(string file)
    {
        try
        {
            return JsonNode.Parse(File.ReadAllText(file), documentOptions: DocumentOptions) as JsonObject
                ?? throw new InvalidDataException($"'{file}' does not hold an object.");
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            throw new InvalidDataException($"'{file}' is not readable: {e.Message}", e);
        }
    }

    // A file left as it was keeps its time, so that a second build touches nothing.
    public static void Write(string file, JsonObject root)
    {
        string text = CompactJson.Write(root);
        if (File.ReadAllText(file) != text)
        {
            ContentFiles.WriteAtomically(file, System.Text.Encoding.UTF8.GetBytes(text));
        }
    }
}
