namespace Vexa.Engine;

/// <summary>Where the application runs and where its folders are.</summary>
public static class AppInfo
{
    private static string? _dataPath;

    /// <summary>The platform kind; the desktop host is a Linux player. Tests may set another kind.</summary>
    public static RuntimePlatform Platform { get; set; } = RuntimePlatform.LinuxPlayer;

    /// <summary>The folder of the application's own content, with "/" separators; the program's folder by default.</summary>
    public static string DataPath
    {
        get => _dataPath ??= AppContext.BaseDirectory.Replace('\\', '/').TrimEnd('/');
        set => _dataPath = value;
    }

    /// <summary>The folder of content shipped beside the program: the data folder's "StreamingAssets".</summary>
    public static string StreamingAssetsPath => DataPath + "/StreamingAssets";

    /// <summary>The persistent per-user data folder (see <see cref="DataFolder"/>).</summary>
    public static string PersistentDataPath => DataFolder.Path.Replace('\\', '/');
}
