namespace Vexa.Client.Resources;

/// <summary>Turns a requested path into the address the loader knows.</summary>
public static class ResourceAddress
{
    public const string AssetRootPrefix = "Assets/Res/";

    /// <summary>
    /// Removes every "Assets/Res/" (case-sensitive) and lower-cases the rest; a sub-sprite name is
    /// appended in square brackets and keeps its case.
    /// </summary>
    public static string Normalise(string path, string? subSpriteName = null)
    {
        string address = path.Replace(AssetRootPrefix, "", StringComparison.Ordinal).ToLowerInvariant();
        return string.IsNullOrEmpty(subSpriteName) ? address : $"{address}[{subSpriteName}]";
    }
}
