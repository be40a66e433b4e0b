/*
 * Forwards typed reads and writes to the engine's PreferenceStore, holding no values itself, only
 * one process-wide prefix that the keyed calls apply through GetKey; call Init before them so they
 * agree on names.
 */
using Vexa.Engine;

namespace Vexa.Client.Framework;

/// <summary>The platform's preference store under a key prefix: every key is stored as prefix + "_" + key.</summary>
public static class AppPrefs
{
    private static string ms_prefix = string.Empty;

    /// <summary>
    /// Swaps the prefix for later calls only: entries written under the earlier prefix are not
    /// renamed, so lookups miss them until that prefix is set again.
    /// </summary>
    public static void Init(string keyPrefix) => ms_prefix = keyPrefix;

    /// <summary>
    /// With prefix "app" and key "volume" this gives "app_volume"; callers pass the bare key, since
    /// an already prefixed one would be prefixed twice.
    /// </summary>
    public static string GetKey(string key) => ms_prefix + "_" + key;

    public static float GetFloat(string key) => PreferenceStore.GetFloat(GetKey(key));

    public static float GetFloat(string key, float defaultValue) => PreferenceStore.GetFloat(GetKey(key), defaultValue);

    public static int GetInt(string key) => PreferenceStore.GetInt(GetKey(key));

    public static int GetInt(string key, int defaultValue) => PreferenceStore.GetInt(GetKey(key), defaultValue);

    public static string GetString(string key) => PreferenceStore.GetString(GetKey(key));

    public static string GetString(string key, string defaultValue) => PreferenceStore.GetString(GetKey(key), defaultValue);

    public static bool HasKey(string key) => PreferenceStore.HasKey(GetKey(key));

    public static void SetFloat(string key, float value) => PreferenceStore.SetFloat(GetKey(key), value);

    public static void SetInt(string key, int value) => PreferenceStore.SetInt(GetKey(key), value);

    public static void SetString(string key, string value) => PreferenceStore.SetString(GetKey(key), value);

    /// <summary>Deletes the prefixed key, like every other keyed operation here.</summary>
    public static void DeleteKey(string key) => PreferenceStore.DeleteKey(GetKey(key));

    /// <summary>
    /// Takes no key, so the prefix does not narrow what is deleted.
    /// </summary>
    public static void DeleteAll() => PreferenceStore.DeleteAll();

    /// <summary>
    /// The setters do not call this; callers do so themselves.
    /// </summary>
    public static void Save() => PreferenceStore.Save();
}
