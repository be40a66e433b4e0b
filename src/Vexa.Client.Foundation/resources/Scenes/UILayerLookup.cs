using SGF;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// Finding the UI's root objects and their layers: a root is the active scene object of its name that carries its
/// marker component; a layer is the root's direct child of its name. Caches are checked for life on every read.
/// </summary>
internal static class UILayerLookup
{
    public static bool IsLive(SceneObject? cached) => cached is { IsDestroyed: false };

    /// <summary>The cached object while it lives, else a fresh lookup stored into the cache.</summary>
    public static SceneObject? Cached(ref SceneObject? cache, Func<SceneObject?> find) => IsLive(cache) ? cache : cache = find();

    /// <summary>The active object of that name carrying <typeparamref name="TMarker"/>; null after an error line with the tag.</summary>
    public static SceneObject? FindRoot<TMarker>(string name, string tag) where TMarker : Component
    {
        SceneObject? root = EngineLoop.Current is null ? null : SceneObject.Find(name);
        if (root?.GetComponent<TMarker>() is null)
        {
            Debuger.LogError(tag, "FindUIRoot() UIRoot Is Not Exist!!!");
            return null;
        }
        return root;
    }

    /// <summary>The active object of that name carrying <typeparamref name="TMarker"/>; null, silently, when there is none.</summary>
    public static SceneObject? FindMarked<TMarker>(string name) where TMarker : Component =>
        EngineLoop.Current is not null && SceneObject.Find(name) is { } found && found.GetComponent<TMarker>() is not null ? found : null;

    /// <summary>The first direct child of <paramref name="root"/> with that name, compared as <paramref name="comparison"/> says.</summary>
    public static SceneObject? Child(SceneObject? root, string name, StringComparison comparison)
    {
        if (root is null)
        {
            return null;
        }
        for (int i = 0; i < root.Transform.ChildCount; i++)
        {
            SceneObject child = root.Transform.GetChild(i).SceneObject;
            if (!child.IsDestroyed && string.Equals(child.Name, name, comparison))
            {
                return child;
            }
        }
        return null;
    }

    /// <summary>Puts a panel under the target keeping its local placement; nothing when either is missing.</summary>
    public static void AddChild(Component? child, SceneObject? target)
    {
        if (child is { IsDestroyed: false } && target is { IsDestroyed: false })
        {
            child.Transform.SetParent(target.Transform, keepWorld: false);
        }
    }
}
