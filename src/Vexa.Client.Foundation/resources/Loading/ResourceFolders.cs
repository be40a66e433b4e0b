namespace Vexa.Client.Resources;

/// <summary>The folder test of the resource service: a path lies under a folder when it starts with it and ends there or goes on with "/".</summary>
public static class ResourceFolders
{
    /// <summary>Case-sensitive; false when either text is empty.</summary>
    public static bool IsUnder(string path, string folder) =>
        !string.IsNullOrEmpty(path) && !string.IsNullOrEmpty(folder)
        && path.StartsWith(folder, StringComparison.Ordinal)
        && (path.Length == folder.Length || path[folder.Length] == '/');

    /// <summary>Whether the path lies under one of the folders, each lower-cased before the test.</summary>
    public static bool IsUnderAny(string path, IEnumerable<string> folders)
    {
        // Every load asks this of its address: a list is walked by index and the folders are lowered a character at
        // a time, so the question allocates nothing.
        if (folders is IReadOnlyList<string> list)
        {
            for (var i = 0; i < list.Count; i++)
            {
                if (IsUnderLowered(path, list[i]))
                {
                    return true;
                }
            }

            return false;
        }

        foreach (var folder in folders)
        {
            if (IsUnderLowered(path, folder))
            {
                return true;
            }
        }

        return false;
    }

    // IsUnder(path, folder.ToLowerInvariant()) without the lowered copy.
    private static bool IsUnderLowered(string path, string folder)
    {
        if (string.IsNullOrEmpty(path) || string.IsNullOrEmpty(folder) || path.Length < folder.Length)
        {
            return false;
        }

        for (var i = 0; i < folder.Length; i++)
        {
            // A pair of surrogates lowers as one character: the rare folder that holds one takes the copying road.
            if (char.IsSurrogate(folder[i]))
            {
                return IsUnder(path, folder.ToLowerInvariant());
            }

            if (path[i] != char.ToLowerInvariant(folder[i]))
            {
                return false;
            }
        }

        return path.Length == folder.Length || path[folder.Length] == '/';
    }
}
