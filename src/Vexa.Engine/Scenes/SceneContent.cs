namespace Vexa.Engine;

/// <summary>
/// What a scene holds in the content folder: its objects from the template "scenes/{name}/root" and its walkable
/// ground from the grid "scenes/{name}/navgrid". A scene without them is empty and has no walkable ground.
/// </summary>
internal static class SceneContent
{
    public const string RootFormat = "scenes/{0}/root";
    public const string GridFormat = "scenes/{0}/navgrid";

    public static void Build(string sceneName)
    {
        BuildObjects(sceneName, null);
        string name = sceneName.ToLowerInvariant();
        NavMesh.SetCurrent(LoadGrid(AssetLoaders.Current, string.Format(GridFormat, name)));
    }

    /// <summary>Makes the scene's objects, under <paramref name="parent"/> when one is given.</summary>
    public static void BuildObjects(string sceneName, Transform? parent)
    {
        var loader = AssetLoaders.Current;
        string root = string.Format(RootFormat, sceneName.ToLowerInvariant());
        if (loader.Exists(root) && loader.Instantiate(root, parent).WaitForCompletion() is null)
        {
            PlatformLog.Warning($"The objects of scene '{sceneName}' could not be made.");
        }
    }

    private static NavGrid? LoadGrid(IAssetLoader loader, string address)
    {
        if (!loader.Exists(address) || loader.Load(address, AssetKind.Text).WaitForCompletion() is not TextAsset text)
        {
            return null;
        }

        var grid = NavGridDocument.Parse(text.Bytes);
        loader.Release(text);
        return grid;
    }
}
