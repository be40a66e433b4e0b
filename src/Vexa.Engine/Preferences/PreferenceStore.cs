using System.Text.Json;

namespace Vexa.Engine;

/// <summary>
/// The platform's small key-value preference store: whole numbers, floats and texts by key,
/// kept in memory and written to "preferences.json" in the data folder by <see cref="Save"/>.
/// A key holds one kind of value; reading it as another kind answers the default. The values are
/// those of the data folder in use: pointing the data folder elsewhere reads that folder's file. Main thread only.
/// </summary>
public static class PreferenceStore
{
    private const string FileName = "preferences.json";

    // A few hundred keys take a few kilobytes; a file far past that is not one this store wrote.
    private const long MostFileBytes = 16L * 1024 * 1024;

    private static Values? _values;
    private static string? _valuesFile;

    public static int GetInt(string key, int defaultValue = 0) =>
        Current.Ints.TryGetValue(key, out var value) ? value : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        Current.Floats.TryGetValue(key, out var value) ? value : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        Current.Strings.TryGetValue(key, out var value) ? value : defaultValue;

    public static bool HasKey(string key) =>
        Current.Ints.ContainsKey(key) || Current.Floats.ContainsKey(key) || Current.Strings.ContainsKey(key);

    public static void SetInt(string key, int value)
    {
        DeleteKey(key);
        Current.Ints[key] = value;
    }

    public static void SetFloat(string key, float value)
    {
        DeleteKey(key);
        Current.Floats[key] = value;
    }

    public static void SetString(string key, string value)
    {
        DeleteKey(key);
        Current.Strings[key] = value;
    }

    public static void DeleteKey(string key)
    {
        Current.Ints.Remove(key);
        Current.Floats.Remove(key);
        Current.Strings.Remove(key);
    }

    public static void DeleteAll()
    {
        _values = new Values();
        _valuesFile = FilePath;
    }

    /// <summary>Writes the preferences to their file, replacing it as a whole; a failure is logged and keeps the earlier file.</summary>
    public static void Save()
    {
        var file = FilePath;
        try
        {
            AtomicFile.WriteAllText(file, JsonSerializer.Serialize(Current));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            PlatformLog.Error($"Preferences file cannot be written: {e.GetType().Name}");
        }
    }

    private static string FilePath => System.IO.Path.Combine(DataFolder.Path, FileName);

    private static Values Current
    {
        get
        {
            var file = FilePath;
            if (_values is null || _valuesFile != file)
            {
                _values = Load(file);
                _valuesFile = file;
            }
            return _values;
        }
    }

    private static Values Load(string file)
    {
        if (!File.Exists(file))
        {
            return new Values();
        }

        try
        {
            if (LimitedFileText.Read(file, MostFileBytes, out long size) is not { } text)
            {
                PlatformLog.Error($"Preferences file of {size} bytes or more is past {MostFileBytes} and is not read; the defaults are used");
                return new Values();
            }

            return (JsonSerializer.Deserialize<Values>(text) ?? new Values()).WithoutNulls();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            PlatformLog.Error($"Preferences file cannot be read: {e.GetType().Name}");
            return new Values();
        }
    }

    private sealed class Values
    {
        public Dictionary<string, int> Ints { get; set; } = [];

        public Dictionary<string, float> Floats { get; set; } = [];

        public Dictionary<string, string> Strings { get; set; } = [];

        // A file may hold null for a whole kind or for a text; both read as absent.
        public Values WithoutNulls()
        {
            Ints ??= [];
            Floats ??= [];
            Strings = Strings is null ? [] : Strings.Where(entry => entry.Value is not null).ToDictionary();
            return this;
        }
    }
}
