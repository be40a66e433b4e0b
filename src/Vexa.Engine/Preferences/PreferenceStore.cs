using System.Text.Json;

namespace Vexa.Engine;

/// <summary>
/// The platform's small key-value preference store: whole numbers, floats and texts by key,
/// kept in memory and written to "preferences.json" in the data folder by <see cref="Save"/>.
/// A key holds one kind of value; reading it as another kind answers the default. Main thread only.
/// </summary>
public static class PreferenceStore
{
    private const string FileName = "preferences.json";

    private static Values? _values;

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

    public static void DeleteAll() => _values = new Values();

    /// <summary>Writes the preferences to their file, replacing it through a temporary file.</summary>
    public static void Save()
    {
        var file = System.IO.Path.Combine(DataFolder.Path, FileName);
        var temporary = file + ".tmp";
        File.WriteAllText(temporary, JsonSerializer.Serialize(Current));
        File.Move(temporary, file, overwrite: true);
    }

    private static Values Current => _values ??= Load();

    private static Values Load()
    {
        var file = System.IO.Path.Combine(DataFolder.Path, FileName);
        if (!File.Exists(file))
            return new Values();
        try
        {
            return JsonSerializer.Deserialize<Values>(File.ReadAllText(file)) ?? new Values();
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
    }
}
