using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Nodes;
using SGF;
using Vexa.Engine;

namespace Vexa.Client.Framework;

/// <summary>
/// The key-value save-file store: one JSON object per file, one member per stored key. A file is
/// replaced as a whole through a flushed temporary file, so a crash or a power loss leaves either the
/// old or the new file, never a torn one. Accesses to one file take turns, so writers on several
/// threads keep each other's values. A file that cannot be read back whole counts as unreadable: it
/// answers nothing and is set aside before the next write. A file whose only damage is a key written
/// twice, or holds a key or value that cannot be read, answers its other keys (the first of a repeated one) and is
/// also set aside before the next write, which keeps what it answered. The store itself logs no value.
/// </summary>
internal static class SaveFileStore
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, Converters = { new SavedObjectConverter() } };

    private static readonly ConcurrentDictionary<string, object> FileLocks = new(StringComparer.Ordinal);

    // Far more than the game stores in one file; a file grown past it by another program is not taken into memory.
    private const int MostFileBytes = 16 * 1024 * 1024;

    public static bool Contains(string file, string key)
    {
        lock (LockOf(file))
        {
            return Read(file)?.Values.ContainsKey(key) ?? false;
        }
    }

    /// <summary>
    /// Reads the value of the key; false when the file, the key or a fitting value is missing. A key saved with no
    /// value (null) reads back as the type's default, as it was saved.
    /// </summary>
    public static bool TryLoad<T>(string file, string key, out T value)
    {
        value = default!;
        JsonNode? node = null;
        bool stored;
        lock (LockOf(file))
        {
            stored = Read(file)?.Values.TryGetPropertyValue(key, out node) ?? false;
        }

        if (node is null)
        {
            return stored;
        }

        try
        {
            value = node.Deserialize<T>(Options)!;
            return true;
        }
        catch (Exception e)
        {
            Debuger.Internal_LogError($"[SaveManager] stored value of {key} in {file} does not read as {typeof(T).Name}: {e.GetType().Name}");
            return false;
        }
    }

    /// <summary>Stores the value under the key, keeping the file's other keys.</summary>
    /// <exception cref="Exception">The value cannot be written or the file cannot be replaced; the file keeps its earlier values.</exception>
    public static void Save<T>(string file, string key, T value)
    {
        var node = JsonSerializer.SerializeToNode(value, Options);
        lock (LockOf(file))
        {
            var read = Read(file);
            if (read is not { SetAside: false })
            {
                SetAside(file);
            }

            var values = read?.Values ?? [];
            values[key] = node;
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            AtomicFile.WriteAllText(file, values.ToJsonString(Options));
        }
    }

    /// <summary>
    /// The value as it would be stored, in UTF-8 JSON; null when it takes more than <paramref name="mostBytes"/> (found
    /// without writing much past the bound) or cannot be stored at all.
    /// </summary>
    public static byte[]? EncodeBounded(object? value, int mostBytes)
    {
        if (value is string text && text.Length > mostBytes)
        {
            return null;
        }

        using var encoded = new BoundedStream(mostBytes);
        try
        {
            JsonSerializer.Serialize(encoded, value, Options);
            return encoded.ToArray();
        }
        catch (Exception e) when (e is StreamFullException or NotSupportedException or JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    private static object LockOf(string file) => FileLocks.GetOrAdd(file, _ => new object());

    /// <summary>The file's values and whether it is to be set aside before the next write; null when it is missing or unreadable.</summary>
    private static (JsonObject Values, bool SetAside)? Read(string file)
    {
        if (!File.Exists(file))
        {
            return null;
        }

        try
        {
            // Only a plain file is read: a FIFO planted at the name would hold the game until a writer came.
            if (PlainFile.ReadAtMost(file, MostFileBytes, out _) is not { } bytes)
            {
                Debuger.Internal_LogError($"[SaveManager] save file {file} is past {MostFileBytes} bytes: it is not read, and is set aside at the next write");
                return null;
            }

            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("not a key-value object");
            }

            var values = new JsonObject();
            var repeated = false;
            var unreadable = false;
            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (ReadMember(member) is not { } read)
                {
                    unreadable = true;
                    continue;
                }

                repeated |= !values.TryAdd(read.Name, read.Value);
            }

            if (repeated)
            {
                Debuger.Internal_LogError($"[SaveManager] save file {file} repeats a key: the first of it is read, and the file is set aside at the next write");
            }
            if (unreadable)
            {
                Debuger.Internal_LogError($"[SaveManager] a key of save file {file} cannot be read: the others are, and the file is set aside at the next write");
            }

            return (values, repeated || unreadable);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            Debuger.Internal_LogError($"[SaveManager] save file {file} cannot be read: {e.GetType().Name}");
            return null;
        }
    }

    // A key and its value as they would be written back; null when either holds a text that cannot be written (half
    // a surrogate pair), which shows only on writing: met here, it costs that key alone.
    private static (string Name, JsonNode? Value)? ReadMember(JsonProperty member)
    {
        try
        {
            var name = member.Name;
            var value = JsonNode.Parse(member.Value.GetRawText());
            _ = JsonSerializer.Serialize(name, Options);
            _ = value?.ToJsonString(Options);
            return (name, value);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }

    // A file that exists but cannot be read whole is kept aside rather than overwritten. Moving it never
    // writes through whatever stands at the aside name.
    private static void SetAside(string file)
    {
        if (File.Exists(file))
        {
            File.Move(file, file + ".unreadable", overwrite: true);
        }
    }
}
