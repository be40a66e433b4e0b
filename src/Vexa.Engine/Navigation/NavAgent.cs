using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// A navigation agent used as a probe: it is warped to a point and asked for paths from there. It never moves by
/// itself; its agent type and area mask decide which cells its paths may use.
/// </summary>
public sealed class NavAgent : Component
{
    public int AgentTypeId { get; set; }

    public float Speed { get; set; } = 3.5f;

    public float StoppingDistance { get; set; }

    public int AreaMask { get; set; } = NavMesh.AllAreas;

    /// <summary>The destination last set, if any.</summary>
    public Vector3? Destination { get; private set; }

    /// <summary>The path to the destination last set.</summary>
    public NavPath Path { get; } = new();

    private NavQueryFilter Filter => new(AgentTypeId, AreaMask);

    /// <summary>Whether the agent stands on a cell that its type and mask allow.</summary>
    public bool IsOnNavMesh => NavMesh.Current is { } grid && IsOn(grid, Transform.Position);

    /// <summary>
    /// Moves the agent to <paramref name="position"/>, placed on the nearest allowed cell within one cell's size;
    /// false, with the agent left at the position and off the grid, when there is none.
    /// </summary>
    public bool Warp(Vector3 position)
    {
        if (NavMesh.TryPlace(position, Filter, out var placed))
        {
            Transform.Position = placed;
            return true;
        }

        Transform.Position = position;
        return false;
    }

    /// <summary>Computes the path from where the agent stands to <paramref name="target"/>; false when the agent is off the grid.</summary>
    public bool CalculatePath(Vector3 target, NavPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!IsOnNavMesh)
        {
            path.ClearCorners();
            return false;
        }

        return NavMesh.CalculatePath(Transform.Position, target, Filter, path);
    }

    /// <summary>Sets the destination and computes <see cref="Path"/> to it.</summary>
    public bool SetDestination(Vector3 target)
    {
        Destination = target;
        return CalculatePath(target, Path);
    }

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        var agent = (NavAgent)copy;
        agent.AgentTypeId = AgentTypeId;
        agent.Speed = Speed;
        agent.StoppingDistance = StoppingDistance;
        agent.AreaMask = AreaMask;
    }

    private bool IsOn(NavGrid grid, Vector3 position)
    {
        var (x, z) = grid.CellOf(position);
        return grid.IsWalkable(x, z, NavMesh.AreasOf(Filter));
    }
}
