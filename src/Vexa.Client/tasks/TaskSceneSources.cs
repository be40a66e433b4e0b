using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tasks;

/// <summary>
/// What the task system reads of the current map's scene data, which sits above it: the map plugs these in when it
/// first comes to exist. Until then the scene holds nothing.
/// </summary>
public static class TaskSceneSources
{
    /// <summary>The current scene data's map id; 0 without scene data.</summary>
    public static Func<int> SceneID { get; set; } = () => 0;

    /// <summary>The position of the scene's first NPC of that configuration id; null when the scene lacks it.</summary>
    public static Func<long, Vector3?> NpcPosition { get; set; } = _ => null;

    /// <summary>The position of the scene's first interactive object of that configuration id; null when the scene lacks it.</summary>
    public static Func<long, Vector3?> MinePosition { get; set; } = _ => null;

    /// <summary>The position of the scene's spawner of that id; null when the scene lacks it.</summary>
    public static Func<int, Vector3?> SpawnerPosition { get; set; } = _ => null;

    /// <summary>The position and stored radius of the scene's area of that id; null when the scene lacks it.</summary>
    public static Func<int, (Vector3 Position, int Radius)?> Area { get; set; } = _ => null;

    /// <summary>The position of the scene's wanted-task point of that id; null when the scene lacks it.</summary>
    public static Func<int, Vector3?> WantedPoint { get; set; } = _ => null;

    /// <summary>Whether the current map has scene data.</summary>
    public static Func<bool> HasSceneData { get; set; } = () => false;
}
