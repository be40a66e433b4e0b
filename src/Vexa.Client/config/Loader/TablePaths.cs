using System.Collections.Concurrent;

namespace Vexa.Client.Config;

/// <summary>
/// The document path and text-cache key of each table, made when its folder and name are first asked for and
/// kept for the process, so loading a table builds no string; a changed folder makes the table's entry anew.
/// </summary>
internal static class TablePaths
{
    private static readonly ConcurrentDictionary<string, TablePath> ByName = new(StringComparer.Ordinal);

    /// <summary>The path and key of the document named <paramref name="jsonName"/> under <paramref name="folder"/>.</summary>
    public static TablePath Of(string folder, string jsonName)
    {
        if (!ByName.TryGetValue(jsonName, out var known) || !string.Equals(known.Folder, folder, StringComparison.Ordinal))
        {
            string path = folder + jsonName;
            known = new TablePath(folder, path, path.ToLowerInvariant());
            ByName[jsonName] = known;
        }

        return known;
    }
}
