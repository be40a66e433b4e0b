namespace Vexa.Engine;

/// <summary>Loads game content by lower-case address without extension.</summary>
public interface IAssetLoader
{
    /// <summary>
    /// Starts loading the asset at <paramref name="address"/> as <paramref name="kind"/>. A sprite
    /// inside an atlas is addressed as the atlas address followed by "[sprite name]".
    /// </summary>
    AssetOperation Load(string address, AssetKind kind);

    /// <summary>Loads the template at <paramref name="address"/> and makes a live copy of it.</summary>
    AssetOperation Instantiate(string address, Transform? parent = null);

    /// <summary>Gives back one load of an asset, or destroys an object made by <see cref="Instantiate"/>.</summary>
    void Release(object asset);

    /// <summary>The addresses that carry <paramref name="label"/>, in address order.</summary>
    IReadOnlyList<string> AddressesWithLabel(string label);

    /// <summary>Whether anything is stored at <paramref name="address"/>.</summary>
    bool Exists(string address);
}
