using SGF;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vexa.Engine;

namespace Vexa.Client.Framework;

/// <summary>
/// The key-value save-file store: one JSON object per file, one member per stored key. A file
/// is replaced as a whole through a temporary file, so a crash while writing leaves either the
/// old or the new file, never a torn one. Values never reach the log.
/// </summary>
internal static class SaveFileStore
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, Converters = { new SavedObjectConverter() } };

    public static bool Contains(string file, string key) => Read(file)?.ContainsKey(key) ?? false;

    /// <summary>Reads the value of the key; false when the file, the key or a fitting value is missing.</summary>
    public static bool TryLoad<T>(string file, string key, out T value)
    {
        value = default!;
        var node = Read(file)?[key];
        if (node is null)
            return false;
        try
        {
            value = node.Deserialize<T>(Options)!;
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            Debuger.Internal_LogError($"[SaveManager] stored value of {key} in {file} does not read as {typeof(T).Name}: {e.GetType().Name}");
            return false;
        }
    }

    /// <summary>Stores the value under the key, keeping the file's other keys.</summary>
    public static void Save<T>(string file, string key, T value)
    {
        var values = Read(file) ?? KeepUnreadable(file);
        values[key] = JsonSerializer.SerializeToNode(value, Options);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var temporary = file + ".tmp";
        File.WriteAllText(temporary, values.ToJsonString(Options));
        File.Move(temporary, file, overwrite: true);
    }

    private static JsonObject? Read(string file)
    {
        if (!File.Exists(file))
            return null;
        try
        {
            return JsonNode.Parse(File.ReadAllText(file)) as JsonObject
                ?? throw new JsonException("not a key-value object");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Debuger.Internal_LogError($"[SaveManager] save file {file} cannot be read: {e.GetType().Name}");
            return null;
        }
    }

    // A file that exists but cannot be read is kept aside rather than overwritten.
    private static JsonObject KeepUnreadable(string file)
    {
        if (File.Exists(file))
            File.Copy(file, file + ".unreadable", overwrite: true);
        return new JsonObject();
    }
}
