namespace Vexa.Engine;

/// <summary>The top-level objects of the loaded scenes.</summary>
public static class SceneRoots
{
    /// <summary>Live top-level objects not hidden from the hierarchy, in their order; empty without a running loop.</summary>
    public static IReadOnlyList<SceneObject> All() =>
        EngineLoop.Current?.Roots.Where(o => !o.IsDestroyed && !o.IsHiddenInHierarchy).ToList() ?? [];
}
