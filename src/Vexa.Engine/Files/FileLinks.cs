namespace Vexa.Engine;

/// <summary>
/// Where a path really leads once every link on it is followed, for the folders whose files come
/// from outside (the data folder, the content folder) and must not lead out of them.
/// </summary>
public static class FileLinks
{
    // As many links as the operating system follows before it gives up on a loop.
    private const int MostLinksFollowed = 40;

    private static readonly char[] Separators = [Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar];

    /// <summary>
    /// The full path (made full as the file operations make it) with each link on it replaced by where
    /// it leads, the way the operating system walks a link (".." in its target goes up from where the
    /// target leads); parts that do not exist are kept as they are. Null when links loop or a link cannot be read.
    /// </summary>
    public static string? Resolve(string path)
    {
        var full = Path.GetFullPath(path);
        var root = Path.GetPathRoot(full)!;
        var pending = new List<string>(Parts(full[root.Length..]));
        var current = root;
        int followed = 0;
        for (int i = 0; i < pending.Count; i++)
        {
            var part = pending[i];
            if (part == ".")
            {
                continue;
            }

            if (part == "..")
            {
                current = Path.GetDirectoryName(current) ?? root;
                continue;
            }
            var next = Path.Combine(current, part);
            var target = LinkTargetOf(next, out bool readable);
            if (!readable)
            {
                return null;
            }

            if (target is null)
            {
                current = next;
                continue;
            }
            if (++followed > MostLinksFollowed)
            {
                return null;
            }
            // Walk the link's target from where the link stands, then the parts after the link.
            var rest = pending.Skip(i + 1).ToList();
            var targetRoot = Path.GetPathRoot(target);
            if (!string.IsNullOrEmpty(targetRoot))
            {
                current = targetRoot;
            }

            pending = [.. Parts(target[(targetRoot?.Length ?? 0)..]), .. rest];
            i = -1;
        }
        return current;
    }

    /// <summary>Whether <paramref name="path"/>, its links followed, is <paramref name="folder"/> (its links followed) or lies inside it.</summary>
    public static bool StaysInside(string folder, string path)
    {
        var realFolder = Resolve(folder);
        var realPath = Resolve(path);
        if (realFolder is null || realPath is null)
        {
            return false;
        }

        realFolder = Path.TrimEndingDirectorySeparator(realFolder);
        return realPath == realFolder || realPath.StartsWith(realFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }

    private static string[] Parts(string relative) => relative.Split(Separators, StringSplitOptions.RemoveEmptyEntries);

    private static string? LinkTargetOf(string path, out bool readable)
    {
        readable = true;
        try
        {
            return new FileInfo(path).LinkTarget;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            readable = false;
            return null;
        }
    }
}
