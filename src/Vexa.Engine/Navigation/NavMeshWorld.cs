namespace Vexa.Engine;

/// <summary>The navigation world: the walkable surfaces of the loaded scenes. Queries are made over it.</summary>
public sealed class NavMeshWorld
{
    private readonly List<INavMeshSurface> _surfaces = [];

    /// <summary>The world of the loaded scenes.</summary>
    public static NavMeshWorld Default { get; } = new();

    public IReadOnlyList<INavMeshSurface> Surfaces => _surfaces;

    public void AddSurface(INavMeshSurface surface) => _surfaces.Add(surface);

    public void RemoveSurface(INavMeshSurface surface) => _surfaces.Remove(surface);
}
