using Vexa.Client.Resources;
using Vexa.Engine;

namespace Vexa.Client.Maps;

/// <summary>
/// Loads a map's scene from content: the scene becomes active, its objects come from the template
/// "Scenes/{name}/root" and its walkable ground from the grid "Scenes/{name}/navgrid". Scene templates carry no
/// components, so roots named with "Map_" get the map-root helper they would carry.
/// </summary>
public static class MapScenes
{
    public const string RootFormat = "scenes/{0}/root";
    public const string GridFormat = "scenes/{0}/navgrid";

    public static void Load(string sceneName)
    {
        Scenes.Load(sceneName);
        var loader = AssetLoaders.Current;
        string name = sceneName.ToLowerInvariant();
        string root = string.Format(RootFormat, name);
        if (loader.Exists(root) && loader.Instantiate(root).WaitForCompletion() is SceneObject map
            && map.Name.Contains("Map_", StringComparison.Ordinal) && map.GetComponent<MapRootHelper>() is null)
        {
            map.AddComponent<MapRootHelper>();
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
