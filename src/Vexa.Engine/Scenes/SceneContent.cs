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
        var loader = AssetLoaders.Current;
        string name = sceneName.ToLowerInvariant();
        string root = string.Format(RootFormat, name);
        if (loader.Exists(root) && loader.Instantiate(root).WaitForCompletion() is null)
        {
            PlatformLog.Warning($"The objects of scene '{sceneName}' could not be made.");
        }

        NavMesh.SetCurrent(LoadGrid(loader, string.Format(GridFormat, name)));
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
