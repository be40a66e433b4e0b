namespace Vexa.Engine;

/// <summary>
/// The data folder's files where handles cannot be judged (no /proc, as on Windows): each path is judged by
/// following its links first, then used; a name the system marks as a device is refused.
/// </summary>
internal static class PathJudgedFiles
{
    public static string? ReadAllText(string folder, string full)
    {
        Judge(folder, full);
        if (!File.Exists(full))
        {
            return null;
        }

        using var stream = new FileStream(RefusingDevices(full), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return DataFolderFiles.TextOf(stream);
    }

    public static void Delete(string folder, string full)
    {
        Judge(folder, full);
        if (File.Exists(full))
        {
            File.Delete(full);
        }
    }

    public static void WriteAllBytes(string folder, string full, byte[] bytes)
    {
        Judge(folder, full);
        File.WriteAllBytes(File.Exists(full) ? RefusingDevices(full) : full, bytes);
    }

    private static void Judge(string folder, string full)
    {
        if (!FileLinks.StaysInside(Path.GetFullPath(folder), full))
        {
            throw new UnauthorizedAccessException(DataFolderFiles.OutsideMessage);
        }
    }

    private static string RefusingDevices(string full) =>
        (File.GetAttributes(full) & FileAttributes.Device) == 0 ? full : throw new UnauthorizedAccessException(DataFolderFiles.NotPlainMessage);
}
