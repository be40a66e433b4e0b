using Vexa.Engine;

namespace Vexa.Client.Resources;

/// <summary>Turns a requested path into the address the loader knows.</summary>
public static class ResourceAddress
{
    public const string AssetRootPrefix = "Assets/Res/";

    /// <summary>
    /// Removes every "Assets/Res/" (case-sensitive) and lower-cases the rest; a sub-sprite name is
    /// appended in square brackets and keeps its case, as does a sprite the path already names in brackets
    /// ("atlas[Sprite_Name.png]"), since an atlas finds its sprites by their exact names.
    /// </summary>
    public static string Normalise(string path, string? subSpriteName = null)
    {
        var (asset, sprite) = AssetAddress.Split(path.Replace(AssetRootPrefix, "", StringComparison.Ordinal));
        string address = sprite is null ? asset.ToLowerInvariant() : $"{asset.ToLowerInvariant()}[{sprite}]";
        return string.IsNullOrEmpty(subSpriteName) ? address : $"{address}[{subSpriteName}]";
    }
}
