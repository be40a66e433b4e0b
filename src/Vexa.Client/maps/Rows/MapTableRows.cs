using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace Vexa.Client.Maps;

/// <summary>The map rows the current map reads: the configuration service's, unless a test puts others.</summary>
public static class MapTableRows
{
    public static IMapTableRows Current { get; set; } = new ConfigRows();

    private sealed class ConfigRows : IMapTableRows
    {
        public MapCfgData? GetMapCfgData(int mapId) => LocalDataManager.Instance.GetMapCfgData(mapId);

        public MapBaseDataCell? GetMapBaseDataCell(int baseId) => LocalDataManager.Instance.GetMapBaseDataCell(baseId);
    }
}
