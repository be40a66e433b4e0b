using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// The navigation grid of the loaded map and the queries on it: paths, the nearest walkable point, the nearest
/// edge. Queries name the agent type (whose baked areas they may use) and an area mask. Without a grid every
/// query fails. Main thread only.
/// </summary>
public static class NavMesh
{
    /// <summary>The mask of every area.</summary>
    public const int AllAreas = -1;

    /// <summary>The agent type id that stands for any agent type.</summary>
    public const int AnyAgentType = -1;

    /// <summary>The area of the wide roads.</summary>
    public const int WideArea = 4;

    private static readonly NavAgentSettings[] BuildSettings =
    [
        new(0, "Player", AllAreas),
        new(1, "Npc", AllAreas),
        new(2, "Large", AllAreas),
        new(3, "Wide", 1 << WideArea),
    ];

    private static readonly HashSet<NavMeshObstacle> Obstacles = [];
    private static readonly List<NavGridSurface> Surfaces = [];
    private static NavPathFinder? _finder;

    /// <summary>The grid of the loaded map, or null.</summary>
    public static NavGrid? Current { get; private set; }

    /// <summary>How many agent types the build has.</summary>
    public static int SettingsCount => BuildSettings.Length;

    /// <summary>The agent type at a build index; an index outside the build gives an agent type with no areas.</summary>
    public static NavAgentSettings GetSettingsByIndex(int index) =>
        index >= 0 && index < BuildSettings.Length ? BuildSettings[index] : new NavAgentSettings(-1, string.Empty, 0);

    /// <summary>
    /// Makes <paramref name="grid"/> the loaded grid (null for none) and the surfaces of the default navigation world,
    /// one for each agent type of the build; the carving obstacles carve it.
    /// </summary>
    public static void SetCurrent(NavGrid? grid)
    {
        foreach (var obstacle in Obstacles)
        {
            obstacle.Uncarve();
        }

        Current = grid;
        _finder = grid is null ? null : new NavPathFinder(grid);
        RemoveSurfaces();
        if (grid is not null)
        {
            foreach (var settings in BuildSettings)
            {
                var surface = new NavGridSurface(grid, settings);
                Surfaces.Add(surface);
                NavMeshWorld.Default.AddSurface(surface);
            }
        }

        foreach (var obstacle in Obstacles)
        {
            obstacle.Refresh();
        }
    }

    /// <summary>The areas a query may use: those of the mask that are baked for the agent type.</summary>
    public static int AreasOf(NavQueryFilter filter)
    {
        if (filter.AgentTypeId == AnyAgentType)
        {
            return filter.AreaMask;
        }

        foreach (var settings in BuildSettings)
        {
            if (settings.AgentTypeId == filter.AgentTypeId)
            {
                return settings.AreaMask & filter.AreaMask;
            }
        }

        return 0;
    }

    /// <summary>The walkable point of the mask's areas nearest to <paramref name="sourcePosition"/>, within <paramref name="maxDistance"/>.</summary>
    public static bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, int areaMask) =>
        SamplePosition(sourcePosition, out hit, maxDistance, new NavQueryFilter(AnyAgentType, areaMask));

    /// <summary>The walkable point nearest to <paramref name="sourcePosition"/> that the filter allows, within <paramref name="maxDistance"/>.</summary>
    public static bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, NavQueryFilter filter)
    {
        hit = default;
        if (Current is not { } grid || !(maxDistance >= 0f) || !IsFinite(sourcePosition))
        {
            return false;
        }

        int areas = AreasOf(filter);
        var (cx, cz) = grid.CellOf(sourcePosition);
        int reach = (int)MathF.Ceiling(MathF.Min(maxDistance, grid.CellSize * (grid.Width + grid.Depth)) / grid.CellSize);
        float best = float.PositiveInfinity;
        for (int z = Math.Max(0, cz - reach); z <= Math.Min(grid.Depth - 1, cz + reach); z++)
        {
            for (int x = Math.Max(0, cx - reach); x <= Math.Min(grid.Width - 1, cx + reach); x++)
            {
                if (!grid.IsWalkable(x, z, areas))
                {
                    continue;
                }

                Vector3 point = grid.ClosestPointInCell(x, z, sourcePosition);
                float distance = Vector3.Distance(point, sourcePosition);
                if (distance <= maxDistance && distance < best)
                {
                    best = distance;
                    hit = new NavMeshHit { Position = point, Distance = distance, Mask = 1 << grid.GetArea(x, z), Hit = true };
                }
            }
        }

        return hit.Hit;
    }

    /// <summary>
    /// The point on the border of the walkable cells nearest to <paramref name="sourcePosition"/>, which must lie
    /// on (or within one cell of) a walkable cell that the filter allows.
    /// </summary>
    public static bool FindClosestEdge(Vector3 sourcePosition, out NavMeshHit hit, NavQueryFilter filter)
    {
        hit = default;
        if (Current is not { } grid || !SamplePosition(sourcePosition, out var onGrid, grid.CellSize, filter))
        {
            return false;
        }

        return NavEdges.FindClosest(grid, onGrid.Position, AreasOf(filter), out hit);
    }

    /// <summary>
    /// Computes the path from <paramref name="sourcePosition"/> to <paramref name="targetPosition"/> for the filter into
    /// <paramref name="path"/>. True when a path was found, complete or partial; false, with an invalid path, when the
    /// start lies more than a cell away from any allowed cell.
    /// </summary>
    public static bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, NavQueryFilter filter, NavPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.ClearCorners();
        if (Current is not { } grid || _finder is null || !IsFinite(targetPosition)
            || !TryPlace(sourcePosition, filter, out var start))
        {
            return false;
        }

        int areas = AreasOf(filter);
        Vector3 goal = targetPosition;
        var (gx, gz) = grid.CellOf(goal);
        if (!grid.IsWalkable(gx, gz, areas) && SamplePosition(goal, out var nearGoal, grid.CellSize * 2f, filter))
        {
            goal = nearGoal.Position;
            (gx, gz) = grid.CellOf(goal);
        }

        int goalCell = grid.IsWalkable(gx, gz, areas) ? gz * grid.Width + gx : -1;
        _finder.Find(start, goal, goalCell, areas, path);
        return true;
    }

    /// <summary>Whether the straight line between two points stays on cells the filter allows.</summary>
    public static bool IsLineClear(Vector3 from, Vector3 to, NavQueryFilter filter) =>
        _finder is not null && _finder.IsClear(from, to, AreasOf(filter));

    /// <summary>
    /// The ground point under <paramref name="position"/> when its cell is allowed, else the nearest allowed point within
    /// one cell's size of that ground point; heights are not held against a position, the grid being flat.
    /// </summary>
    public static bool TryPlace(Vector3 position, NavQueryFilter filter, out Vector3 placed)
    {
        placed = position;
        if (Current is not { } grid || !IsFinite(position))
        {
            return false;
        }

        Vector3 ground = position with { Y = grid.Origin.Y };
        var (x, z) = grid.CellOf(ground);
        if (grid.IsWalkable(x, z, AreasOf(filter)))
        {
            placed = ground;
            return true;
        }

        if (SamplePosition(ground, out var hit, grid.CellSize, filter))
        {
            placed = hit.Position;
            return true;
        }

        return false;
    }

    internal static void AddObstacle(NavMeshObstacle obstacle) => Obstacles.Add(obstacle);

    internal static void RemoveObstacle(NavMeshObstacle obstacle) => Obstacles.Remove(obstacle);

    /// <summary>Forgets the grid and the obstacles; each host does so when it starts and ends.</summary>
    internal static void Reset()
    {
        Obstacles.Clear();
        Current = null;
        _finder = null;
        RemoveSurfaces();
    }

    private static void RemoveSurfaces()
    {
        foreach (var surface in Surfaces)
        {
            NavMeshWorld.Default.RemoveSurface(surface);
        }

        Surfaces.Clear();
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
