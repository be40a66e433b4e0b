using Vexa.Engine;

namespace Frame;

/// <summary>
/// The path of a file in the game's data folder that a script or another outside caller names. A relative path is
/// taken in the data folder; a path that lies outside it, or whose links lead out of it, is refused, as the developer
/// file browser refuses one.
/// </summary>
public static class DataFolderFile
{
    /// <summary>The full path of the file; throws <see cref="UnauthorizedAccessException"/> when it is not in the data folder.</summary>
    public static string Confined(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        string folder = Path.GetFullPath(AppInfo.PersistentDataPath);
        string full = Path.GetFullPath(path, folder);
        if (Path.TrimEndingDirectorySeparator(full) == Path.TrimEndingDirectorySeparator(folder) || !FileLinks.StaysInside(folder, full))
        {
            throw new UnauthorizedAccessException("The path leads outside the data folder.");
        }

        return full;
    }
}
