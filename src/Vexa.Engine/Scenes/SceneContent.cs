namespace Vexa.Engine;

/// <summary>
/// What a scene holds in the content folder: its objects from the template "scenes/{name}/root" and its walkable
/// ground from the grid "scenes/{name}/navgrid". A scene without them is empty and has no walkable ground.
/// </summary>
internal static class SceneContent
{
    public const string RootFormat = "scenes/{0}/root";
    public const string GridFormat = "scenes/{0}/navgrid";
    public const string LightmapFormat = "scenes/{0}/lightmap_{1}";

    public static void Build(string sceneName)
    {
        string name = sceneName.ToLowerInvariant();
        // The light maps are in place before the objects start, so that their light-map data finds them.
        LightmapSettings.lightmaps = LoadLightmaps(AssetLoaders.Current, name);
        BuildObjects(sceneName, null);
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

    // The scene's baked light maps, "lightmap_0" on, as far as they run without a gap; none for a scene without them.
    private static LightmapData[] LoadLightmaps(IAssetLoader loader, string name)
    {
        var maps = new List<LightmapData>();
        for (string address = string.Format(LightmapFormat, name, 0); loader.Exists(address); address = string.Format(LightmapFormat, name, maps.Count))
        {
            if (loader.Load(address, AssetKind.Texture).WaitForCompletion() is not Texture texture)
            {
                PlatformLog.Warning($"The light map {address} of scene '{name}' could not be loaded; the scene's later light maps are left out.");
                break;
            }
            maps.Add(new LightmapData { lightmapColor = texture });
        }
        return [.. maps];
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
