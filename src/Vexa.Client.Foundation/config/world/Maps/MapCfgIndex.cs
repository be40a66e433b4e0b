using ProtoMsg;
using SGF;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Config.World;

/// <summary>
/// The merged map descriptions by map id. Their sources are merged in order (the open-world maps first, then
/// the instance level tables); an id that an earlier source already gave is logged and dropped.
/// </summary>
internal sealed class MapCfgIndex
{
    private readonly IReadOnlyList<Func<IEnumerable<MapCfgData>>> _sources;
    private readonly Dictionary<int, MapCfgData> _maps = new();

    public MapCfgIndex(IReadOnlyList<Func<IEnumerable<MapCfgData>>> sources) => _sources = sources;

    /// <summary>Whether no description is merged yet, as before the first build or after a build from unloaded tables.</summary>
    public bool IsEmpty => _maps.Count == 0;

    /// <summary>The description of the map id as last merged, or null.</summary>
    public MapCfgData? Find(int mapId) => _maps.GetValueOrDefault(mapId);

    /// <summary>
    /// The space type that an instance level's sub type names; every other text, a null one and texts in other
    /// letter case among them, is the default space.
    /// </summary>
    public static SpaceType SpaceTypeOf(string? subType) => subType switch
    {
        "Mirror" => SpaceType.SpaceMirror,
        "Plot" or "PlotFirst" or "PlotSecond" or "PlotThird" => SpaceType.SpacePlot,
        "MirrorTreasure" => SpaceType.SpaceMirrorTreasure,
        "PlotTreasure" => SpaceType.SpacePlotTreasure,
        "10v10" => SpaceType.Space10V10,
        "1v1" => SpaceType.SpaceArena,
        "PersonTower" => SpaceType.SpacePersonTower,
        _ => SpaceType.SpaceDefault,
    };

    /// <summary>Drops the descriptions and merges them again from every source.</summary>
    public void Build()
    {
        _maps.Clear();
        foreach (var source in _sources)
        {
            foreach (var map in source())
            {
                if (!_maps.TryAdd(map.ID, map))
                {
                    Debuger.LogWarning($"封装地图数据有重复的id={map.ID},err!!!");
                }
            }
        }
    }
}
