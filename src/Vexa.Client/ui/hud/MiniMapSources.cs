using VexaProjectDef;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.UI;

/// <summary>
/// What the minimap draws of the current map, which the map layer above the UI knows: the map's base row and the
/// monsters and areas of its scene data. The map plugs these in when it first comes to exist; until then there is
/// no map and nothing to draw.
/// </summary>
public static class MiniMapSources
{
    /// <summary>A map is loaded.</summary>
    public static Func<bool> HasMap { get; set; } = () => false;

    /// <summary>The current map's base row (extent, picture, scale); null without a map or a row.</summary>
    public static Func<MapBaseDataCell?> CurrentMapRow { get; set; } = () => null;

    /// <summary>The scene's monsters (its random ones when asked) as type and world position, in the table's order.</summary>
    public static Func<bool, IReadOnlyList<(int MonsterType, Vector3 Position)>> SceneMonsters { get; set; } = _ => [];

    /// <summary>The scene's areas as type, name and world position, in the table's order.</summary>
    public static Func<IReadOnlyList<(int AreaType, string Name, Vector3 Position)>> SceneAreas { get; set; } = () => [];
}
