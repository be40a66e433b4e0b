namespace Vexa.Engine;

/// <summary>Scene loading: one scene is active at a time; objects kept across loads survive a load.</summary>
public static class Scenes
{
    /// <summary>Raised after a scene was loaded, with its name.</summary>
    public static event Action<string>? Loaded;

    /// <summary>Raised when another loaded scene became the active one, with the previous and the new name.</summary>
    public static event Action<string, string>? ActiveChanged;

    /// <summary>Name of the active scene: the last single load unless another loaded scene was made active.</summary>
    public static string ActiveSceneName => Loop.ActiveSceneName;

    /// <summary>
    /// Loads <paramref name="name"/> beside the active scene: its objects are built under one root object of that
    /// name, which the next single load destroys with the rest. A scene already loaded beside is answered as it is.
    /// </summary>
    public static SceneObject LoadAdditive(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (Loop.AdditiveScenes.TryGetValue(name, out var loaded) && !loaded.IsDestroyed)
        {
            return loaded;
        }

        var root = new SceneObject(name);
        SceneContent.BuildObjects(name, root.Transform);
        Loop.AdditiveScenes[name] = root;
        return root;
    }

    /// <summary>Whether the content folder holds objects for a scene of that name.</summary>
    public static bool Exists(string name) => AssetLoaders.Current.Exists(string.Format(SceneContent.RootFormat, name.ToLowerInvariant()));

    /// <summary>Whether <paramref name="name"/> is the single scene or one loaded beside it.</summary>
    public static bool IsLoaded(string name) =>
        name == Loop.SingleSceneName || (Loop.AdditiveScenes.TryGetValue(name, out var root) && !root.IsDestroyed);

    /// <summary>Makes a loaded scene the active one and tells the listeners; a scene not loaded changes nothing.</summary>
    public static bool SetActive(string name)
    {
        if (!IsLoaded(name))
        {
            return false;
        }

        var previous = Loop.ActiveSceneName;
        Loop.ActiveSceneName = name;
        try
        {
            ActiveChanged?.Invoke(previous, name);
        }
        catch (Exception e)
        {
            PlatformLog.Error($"Scenes.ActiveChanged listener failed: {e}");
        }

        return true;
    }

    /// <summary>
    /// The root objects of a loaded scene: for a scene loaded beside, its own root; for the single scene, every root
    /// object that is neither kept across loads nor the root of a scene loaded beside. None for a scene not loaded.
    /// </summary>
    public static IReadOnlyList<SceneObject> RootsOf(string name)
    {
        if (Loop.AdditiveScenes.TryGetValue(name, out var additive))
        {
            return additive.IsDestroyed ? [] : [additive];
        }

        if (name != Loop.SingleSceneName)
        {
            return [];
        }

        var besides = Loop.AdditiveScenes.Values;
        return Loop.Roots.Where(root => !root.IsDestroyed && !root.IsKeptAcrossSceneLoads && !besides.Contains(root)).ToList();
    }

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

    internal static void Clear()
    {
        Loaded = null;
        ActiveChanged = null;
    }

    private static EngineLoop Loop => EngineLoop.Current ?? throw new InvalidOperationException("No engine loop is running.");
}
