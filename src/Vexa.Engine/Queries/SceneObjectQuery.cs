namespace Vexa.Engine;

/// <summary>Enumeration of the objects of the loaded scenes.</summary>
public static class SceneObjectQuery
{
    /// <summary>Every live object active in the hierarchy, in creation order; none without a loop.</summary>
    public static IEnumerable<SceneObject> ActiveObjects() =>
        EngineLoop.Current?.LiveObjects.Where(o => o.ActiveInHierarchy).ToList() ?? Enumerable.Empty<SceneObject>();

    /// <summary>The live objects at the top of the scene not hidden from the hierarchy, in their order; none without a loop.</summary>
    public static IReadOnlyList<SceneObject> RootObjects() => SceneRoots.All();

    /// <summary>The first live object active in the hierarchy that carries the tag, or null.</summary>
    public static SceneObject? FindWithTag(string tag) => ActiveObjects().FirstOrDefault(o => o.Tag == tag);
}
