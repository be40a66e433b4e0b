using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace Vexa.Client.Maps;

/// <summary>The map rows as the configuration service answers them: null for an absent id.</summary>
public interface IMapTableRows
{
    MapCfgData? GetMapCfgData(int mapId);

    MapBaseDataCell? GetMapBaseDataCell(int baseId);
}
