using VexaProjectDef;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.UI;

/// <summary>
/// What the minimap draws of the current map and of the layers above the UI: the map's base row and the entries of
/// its scene data, which the map plugs in when it first comes to exist, and the task markers, which the task system
/// plugs in. Until a source is plugged in it has nothing to draw.
/// </summary>
public static class MiniMapSources
{
    /// <summary>The world-map module reports the secret space's boss as appeared; false without the module.</summary>
    public static Func<bool> SecretBossAppeared { get; set; } = () => false;

    /// <summary>A map is loaded.</summary>
    public static Func<bool> HasMap { get; set; } = () => false;

    /// <summary>The current map's base row (extent, picture, scale); null without a map or a row.</summary>
    public static Func<MapBaseDataCell?> CurrentMapRow { get; set; } = () => null;

    /// <summary>The scene's monsters (its random ones when asked) as type and world position, in the table's order.</summary>
    public static Func<bool, IReadOnlyList<(int MonsterType, Vector3 Position)>> SceneMonsters { get; set; } = _ => [];

    /// <summary>The scene's areas as type, name and world position, in the table's order.</summary>
    public static Func<IReadOnlyList<(int AreaType, string Name, Vector3 Position)>> SceneAreas { get; set; } = () => [];

    /// <summary>The scene area of that key as position and radius in centimetres; null when the scene lacks it.</summary>
    public static Func<int, (Vector3 Position, int Radius)?> SceneArea { get; set; } = _ => null;

    /// <summary>The scene spawner of that key as position and range in centimetres; null when the scene lacks it.</summary>
    public static Func<int, (Vector3 Position, int Range)?> SceneSpawner { get; set; } = _ => null;

    /// <summary>The scene's guild-event boss points as point index and position, in the table's order.</summary>
    public static Func<IReadOnlyList<(int Index, Vector3 Position)>> GuildBossPoints { get; set; } = () => [];

    /// <summary>The scene's wanted-task points as index, type and position, in the table's order.</summary>
    public static Func<IReadOnlyList<(int Index, int Type, Vector3 Position)>> WantedPoints { get; set; } = () => [];

    /// <summary>The scene's gathering spots as interaction row id and position, in the table's order.</summary>
    public static Func<IReadOnlyList<(long MineID, Vector3 Position)>> Mines { get; set; } = () => [];

    /// <summary>The mine chosen for a map's gathering display; 0 when none.</summary>
    public static Func<int, int> SelectedMine { get; set; } = _ => 0;

    /// <summary>The task markers of the current map as sprite name and world position, in the order they are drawn.</summary>
    public static Func<IReadOnlyList<(string Sprite, Vector3 Position)>> TaskMarkers { get; set; } = () => [];
}
