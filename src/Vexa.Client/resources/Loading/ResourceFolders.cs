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
    public static bool IsUnderAny(string path, IEnumerable<string> folders) =>
        folders.Any(folder => IsUnder(path, folder.ToLowerInvariant()));
}
