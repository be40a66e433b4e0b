using Vexa.Engine;

namespace Vexa.Client.Framework;

/// <summary>Get-or-add of components, lookups of descendants by path, name or prefix, and tree-wide active and layer changes.</summary>
public static class SceneObjectUtils
{
    /// <summary>The target's component of that type, added when it has none; a missing target is an error.</summary>
    public static Component EnsureComponent(SceneObject target, Type componentType)
    {
        ArgumentNullException.ThrowIfNull(target);
        Component? existing = target.GetComponents<Component>().FirstOrDefault(componentType.IsInstanceOfType);
        if (existing != null)
        {
            return existing;
        }
        var add = typeof(SceneObject).GetMethod(nameof(SceneObject.AddComponent))!.MakeGenericMethod(componentType);
        return (Component)add.Invoke(target, null)!;
    }

    public static T? EnsureComponent<T>(SceneObject? target) where T : Component, new()
        => target == null ? null : target.GetComponent<T>() ?? target.AddComponent<T>();

    public static T? FindComponent<T>(SceneObject? target, string path) where T : class
        => FindSceneObject(target, path)?.GetComponent<T>();

    /// <summary>The descendant at a path of child names separated by "/".</summary>
    public static SceneObject? FindSceneObject(SceneObject? target, string path)
        => target?.Transform.Find(path)?.SceneObject;

    /// <summary>Without a root the global search for an active object; with one, the first of it and its active descendants, depth first.</summary>
    public static SceneObject? FindSceneObjbyName(string name, SceneObject? root = null)
        => root == null ? SceneObject.Find(name) : ActiveDepthFirst(root).FirstOrDefault(o => o.Name == name);

    public static SceneObject? FindFirstSceneObjByPrefix(string prefix, SceneObject? root = null)
    {
        IEnumerable<SceneObject> candidates = root == null ? SceneObjectQuery.ActiveObjects() : ActiveDepthFirst(root);
        return candidates.FirstOrDefault(o => o.Name.StartsWith(prefix, StringComparison.Ordinal));
    }

    /// <summary>Children from the last to the first (a change may move them), then the target itself.</summary>
    public static void SetActiveRecursively(SceneObject target, bool bActive)
    {
        ForEachChildFromLast(target, child => SetActiveRecursively(child, bActive));
        target.SetActive(bActive);
    }

    public static void SetLayerRecursively(SceneObject target, int layer)
    {
        ForEachChildFromLast(target, child => SetLayerRecursively(child, layer));
        target.Layer = layer;
    }

    /// <summary>Puts the object and everything below it on the named render layer; a name no layer has is a warning.</summary>
    public static void SetLayerRecursively(Transform? transform, string layerName)
    {
        int layer = LayerMask.NameToLayer(layerName);
        if (layer < 0)
        {
            SGF.Debuger.LogWarning("Layer中不存在,请手动添加LayerName");
            return;
        }
        if (transform is not null)
        {
            SetLayerRecursively(transform.SceneObject, layer);
        }
    }

    private static void ForEachChildFromLast(SceneObject target, Action<SceneObject> apply)
    {
        for (int i = target.Transform.ChildCount - 1; i >= 0; i--)
        {
            if (i < target.Transform.ChildCount)
            {
                apply(target.Transform.GetChild(i).SceneObject);
            }
        }
    }

    private static IEnumerable<SceneObject> ActiveDepthFirst(SceneObject root)
    {
        if (!root.ActiveInHierarchy)
        {
            yield break;
        }
        yield return root;
        for (int i = 0; i < root.Transform.ChildCount; i++)
        {
            foreach (SceneObject descendant in ActiveDepthFirst(root.Transform.GetChild(i).SceneObject))
            {
                yield return descendant;
            }
        }
    }
}
