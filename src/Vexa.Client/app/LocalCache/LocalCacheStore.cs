using Vexa.Client.Framework;

namespace VexaProject.Service.LocalCache;

/// <summary>Where the local records and caches live: the save service's file "data" under their folders.</summary>
internal static class LocalCacheStore
{
    public const string FileName = "data";

    public static bool Has(string key, string folder) => SaveManager.Instance.KeyExists(key, folder, FileName);

    public static T? Load<T>(string key, string folder) => Has(key, folder) ? SaveManager.Instance.Load<T>(key, folder, FileName) : default;

    public static void Save<T>(string key, T value, string folder) => SaveManager.Instance.Save(key, value, folder, FileName);

    /// <summary>The store key and file of a record, for a save made later off the main thread.</summary>
    public static (string StoreKey, string? File) Target(string key, string folder) => SaveManager.Instance.Target(key, folder, FileName);
}
