namespace Vexa.Client.Config;

/// <summary>
/// The document path of table <typeparamref name="T"/> and its text-cache key, made when a folder or name is first
/// asked for and kept while the same ones are asked again, so loading a table builds no string.
/// </summary>
internal static class TableDocumentPath<T>
    where T : class
{
    // The last folder and name asked for with their path; replaced whole, so a reader on another thread sees one
    // consistent entry.
    private static TablePath? s_last;

    /// <summary>The path and key of the table's document named <paramref name="jsonName"/> under <paramref name="folder"/>.</summary>
    public static TablePath Of(string folder, string jsonName)
    {
        var last = s_last;
        if (last is null || !string.Equals(last.Folder, folder, StringComparison.Ordinal) || !string.Equals(last.JsonName, jsonName, StringComparison.Ordinal))
        {
            string path = folder + jsonName;
            s_last = last = new TablePath(folder, jsonName, path, path.ToLowerInvariant());
        }

        return last;
    }
}
