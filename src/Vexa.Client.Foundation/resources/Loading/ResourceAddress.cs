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
        string address = Lowered(path.Replace(AssetRootPrefix, "", StringComparison.Ordinal));
        return string.IsNullOrEmpty(subSpriteName) ? address : $"{address}[{subSpriteName}]";
    }

    /// <summary>The path lower-cased but for a sprite it names in brackets, which keeps its case.</summary>
    public static string Lowered(string path)
    {
        var (asset, sprite) = AssetAddress.Split(path);
        return sprite is null ? asset.ToLowerInvariant() : $"{asset.ToLowerInvariant()}[{sprite}]";
    }
}
