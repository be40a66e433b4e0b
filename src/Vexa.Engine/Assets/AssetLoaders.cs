namespace Vexa.Engine;

/// <summary>
/// The asset loader the game uses: a loader over <see cref="ContentFolder"/> unless one was set
/// (tests set a <see cref="ManualAssetLoader"/>).
/// </summary>
public static class AssetLoaders
{
    private static IAssetLoader? _current;

    public static IAssetLoader Current
    {
        get => _current ??= new ContentAssetLoader(ContentFolder.Path);
        set => _current = value;
    }

    /// <summary>Forgets the current loader, so the next use makes a fresh one over the content folder.</summary>
    public static void Reset() => _current = null;
}
