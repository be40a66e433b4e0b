namespace Vexa.Client.Maps;

/// <summary>The map rows as the configuration service answers them: null for an absent id.</summary>
public interface IMapTableRows
{
    MapConfigRow? GetMapCfgData(int mapId);

    MapBaseRow? GetMapBaseDataCell(int baseId);
}
