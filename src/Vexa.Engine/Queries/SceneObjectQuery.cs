namespace Vexa.Engine;

/// <summary>Enumeration of the objects of the loaded scenes.</summary>
public static class SceneObjectQuery
{
    /// <summary>Every live object active in the hierarchy, in creation order; none without a loop.</summary>
    public static IEnumerable<SceneObject> ActiveObjects() =>
        EngineLoop.Current?.LiveObjects.Where(o => o.ActiveInHierarchy).ToList() ?? Enumerable.Empty<SceneObject>();
}
