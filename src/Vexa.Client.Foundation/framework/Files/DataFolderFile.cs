using Vexa.Engine;

namespace Frame;

/// <summary>
/// The files of the game's data folder that a script or another outside caller names. A relative path is taken in
/// the data folder; a path that lies outside it, or whose links lead out of it, is refused, and so is a FIFO, a
/// device or a socket (<see cref="DataFolderFiles"/>, which judges what it opened, so a link swapped meanwhile
/// changes nothing).
/// </summary>
public static class DataFolderFile
{
    /// <summary>The file's whole text, or empty text when there is none.</summary>
    /// <exception cref="UnauthorizedAccessException">The path leads outside the data folder or names no plain file.</exception>
    public static string ReadAllText(string path) => DataFolderFiles.ReadAllText(AppInfo.PersistentDataPath, path) ?? string.Empty;

    /// <summary>Deletes the file when it is there.</summary>
    /// <exception cref="UnauthorizedAccessException">The path leads outside the data folder.</exception>
    public static void Delete(string path) => DataFolderFiles.Delete(AppInfo.PersistentDataPath, path);

    /// <summary>Writes the text in UTF-8 to the file of that name (made safe first) at the top of the data folder.</summary>
    /// <exception cref="UnauthorizedAccessException">A link at the name leads outside the data folder, or it names no plain file.</exception>
    public static void WriteAllText(string fileName, string text) =>
        DataFolderFiles.WriteAllText(AppInfo.PersistentDataPath, SafeFileName.Of(fileName), text);
}
