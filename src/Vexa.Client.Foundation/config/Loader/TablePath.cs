namespace Vexa.Client.Config;

/// <summary>A table document's folder with the path it makes for the document and the path's lower-cased text-cache key.</summary>
internal sealed record TablePath(string Folder, string Path, string Key)
{
    /// <summary>The path and key of the document named <paramref name="jsonName"/> under <paramref name="folder"/>.</summary>
    public static TablePath In(string folder, string jsonName)
    {
        string path = folder + jsonName;
        return new TablePath(folder, path, path.ToLowerInvariant());
    }
}
