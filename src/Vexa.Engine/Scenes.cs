namespace Vexa.Engine;

/// <summary>Scene loading: one scene is active at a time; objects kept across loads survive a load.</summary>
public static class Scenes
{
    /// <summary>Raised after a scene was loaded, with its name.</summary>
    public static event Action<string>? Loaded;

    /// <summary>Name of the loaded scene; empty before the first load.</summary>
    public static string ActiveSceneName => Loop.ActiveSceneName;

    /// <summary>
    /// Makes <paramref name="name"/> the active scene, destroying at once every object not kept across loads, and builds
    /// the scene's objects and walkable ground from the content folder when it has them.
    /// </summary>
    public static void Load(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Loop.LoadScene(name);
        SceneContent.Build(name);
        try
        {
            Loaded?.Invoke(name);
        }
        catch (Exception e)
        {
            PlatformLog.Error($"Scenes.Loaded listener failed: {e}");
        }
    }

    internal static void Clear() => Loaded = null;

    private static EngineLoop Loop => EngineLoop.Current ?? throw new InvalidOperationException("No engine loop is running.");
}
