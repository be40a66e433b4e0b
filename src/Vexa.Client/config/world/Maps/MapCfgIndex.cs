using SGF;
using VexaProjectDef;

namespace Vexa.Client.Config.World;

/// <summary>
/// The merged map descriptions by map id. Their sources are merged in order (the open-world maps first, then
/// the instance level tables); an id that an earlier source already gave is logged and dropped.
/// </summary>
internal sealed class MapCfgIndex
{
    private const string LogTag = "LocalDataManager";
    private readonly IReadOnlyList<Func<IEnumerable<MapCfgData>>> _sources;
    private readonly Dictionary<int, MapCfgData> _maps = new();

    public MapCfgIndex(IReadOnlyList<Func<IEnumerable<MapCfgData>>> sources) => _sources = sources;

    /// <summary>The description of the map id, or null; the descriptions are built first while there are none.</summary>
    public MapCfgData? Find(int mapId)
    {
        if (_maps.Count == 0)
            Build();
        return _maps.GetValueOrDefault(mapId);
    }

    /// <summary>Drops the descriptions and merges them again from every source.</summary>
    public void Build()
    {
        _maps.Clear();
        foreach (var source in _sources)
        {
            foreach (var map in source())
            {
                if (!_maps.TryAdd(map.ID, map))
                    Debuger.LogWarning(LogTag, $"封装地图数据有重复的id={map.ID},err!!!");
            }
        }
    }
}
