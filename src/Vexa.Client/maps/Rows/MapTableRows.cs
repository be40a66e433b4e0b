namespace Vexa.Client.Maps;

/// <summary>The map rows the current map reads: the configuration service's once it holds the map tables; none until then.</summary>
public static class MapTableRows
{
    public static IMapTableRows Current { get; set; } = new NoRows();

    private sealed class NoRows : IMapTableRows
    {
        public MapConfigRow? GetMapCfgData(int mapId) => null;

        public MapBaseRow? GetMapBaseDataCell(int baseId) => null;
    }
}
