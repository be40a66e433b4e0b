using Fire;
using SGF;
using Vexa.Engine;

namespace Vexa.Client.Framework;

/// <summary>
/// Typed values kept in save files under the persistent data folder. A value lives under the
/// key "Android_" + key in the file <see cref="DATA_PATH"/> + folder + "/" + file name, and is
/// written the moment it is saved. Every access logs its key, file and, when read or written, the value.
/// </summary>
public class SaveManager : ServiceModule<SaveManager>
{
    /// <summary>The data folder, relative to the persistent data folder; "Vexas/" in the game.</summary>
    public string DATA_PATH { get; private set; } = string.Empty;

    public void Init(string dataName)
    {
        CheckSingleton();
        DATA_PATH = dataName;
    }

    public bool KeyExists(string key, string childPath, string fileName)
    {
        var (storeKey, path, file) = Address(key, childPath, fileName);
        Debuger.Internal_Log("@成功【查看】数据到本地：" + storeKey + "---" + path);
        return file is not null && SaveFileStore.Contains(file, storeKey);
    }

    /// <summary>The stored value; callers ask <see cref="KeyExists"/> first, as a missing key is an error.</summary>
    /// <exception cref="KeyNotFoundException">The file holds no value under the key.</exception>
    public T Load<T>(string key, string childPath, string fileName)
    {
        var (storeKey, path, file) = Address(key, childPath, fileName);
        if (file is null || !SaveFileStore.Contains(file, storeKey))
        {
            throw new KeyNotFoundException("no saved value " + storeKey + " in " + path);
        }

        if (SaveFileStore.TryLoad<T>(file, storeKey, out var value))
        {
            Debuger.Internal_Log("@成功【读取】数据到本地：" + storeKey + "---" + AsText(value) + "---" + path);
            return value;
        }

        // A stored value that no longer reads as T (an edited or damaged file) answers the default, so the launch goes on.
        Debuger.Internal_LogWarning("@读取失败：" + storeKey + "---" + path);
        return default!;
    }

    public void Save<T>(string key, T value, string childPath, string fileName)
    {
        var (storeKey, path, file) = Address(key, childPath, fileName);
        if (file is null)
        {
            return;
        }

        try
        {
            SaveFileStore.Save(file, storeKey, value);
            Debuger.Internal_Log("@成功【写入】数据到本地：" + storeKey + "---" + AsText(value) + "---" + path);
        }
        catch (Exception e)
        {
            // Nothing leaves the service: the file keeps its earlier values.
            Debuger.Internal_LogError("@写入失败：" + storeKey + "---" + path + "---" + e.GetType().Name);
        }
    }

    /// <summary>
    /// Where a value goes, found now, for a writer that saves it later on another thread
    /// (<see cref="SaveFileStore.Save"/>): its store key, and its file, null when it cannot be named.
    /// </summary>
    internal (string StoreKey, string? File) Target(string key, string childPath, string fileName)
    {
        var (storeKey, _, file) = Address(key, childPath, fileName);
        return (storeKey, file);
    }

    /// <summary>The list form for scripts: an empty list when the key does not exist.</summary>
    public List<ulong> Load(string key, string childPath, string fileName) =>
        KeyExists(key, childPath, fileName) ? Load<List<ulong>>(key, childPath, fileName) ?? [] : [];

    /// <summary>The list form for scripts.</summary>
    public void Save(string key, List<ulong> pids, string childPath, string fileName) =>
        Save<List<ulong>>(key, pids, childPath, fileName);

    /// <summary>
    /// The store key, the relative path as logged, and the full file path, which is null when
    /// folder or file name cannot name a file or would lead outside the persistent data folder.
    /// </summary>
    private (string StoreKey, string Path, string? File) Address(string key, string childPath, string fileName)
    {
        var storeKey = Utils.GetPlatformString() + "_" + key;
        var path = DATA_PATH + childPath + "/" + fileName;
        return (storeKey, path, FileOf(path));
    }

    private static string AsText(object? value) => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? string.Empty;

    private static string? FileOf(string path)
    {
        if (path.Contains('\0'))
        {
            Debuger.Internal_LogError("[SaveManager] save path cannot name a file: " + path.Replace("\0", "\\0"));
            return null;
        }
        try
        {
            var root = System.IO.Path.GetFullPath(DataFolder.Path);
            var file = System.IO.Path.GetFullPath(System.IO.Path.Combine(root, path.TrimStart('/')));
            // Checked through links too: a folder or file of the data folder may be a link to elsewhere.
            if (file.StartsWith(System.IO.Path.TrimEndingDirectorySeparator(root) + System.IO.Path.DirectorySeparatorChar, StringComparison.Ordinal)
                && FileLinks.StaysInside(root, file))
            {
                return file;
            }

            Debuger.Internal_LogError("[SaveManager] save path leaves the data folder: " + path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or IOException or UnauthorizedAccessException)
        {
            Debuger.Internal_LogError("[SaveManager] save path cannot name a file: " + path + "---" + e.GetType().Name);
        }
        return null;
    }
}
