using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// The broad phase of the loop's queries: a uniform grid over the ground plane (x and z) that files every collider
/// under the cells its world bounds cover, so that a ray cast or a ball query looks only at the colliders near it.
/// A collider that moved, turned, grew or changed its shape is marked and refiled before the next query; one without
/// bounds (the endless plane) or wider than a few cells is kept in a short list that every query looks at.
/// </summary>
internal sealed class ColliderGrid
{
    /// <summary>The side of a cell in metres: a few unit widths, so that a crowd spreads over many cells.</summary>
    internal const float CellSize = 4f;

    // A collider covering more cells than this is kept with the unbounded ones rather than filed cell by cell.
    private const int MaxCellsPerCollider = 64;

    private readonly Dictionary<long, List<Collider>> _cells = [];
    private readonly List<Collider> _wide = [];
    private readonly List<Collider> _moved = [];
    private readonly Stack<List<Collider>> _spareCells = new();
    private readonly List<Collider> _found = [];

    // A cached delegate: sorting with it allocates nothing.
    private static readonly Comparison<Collider> ByCreation = (a, b) => a.Order.CompareTo(b.Order);
    private long _nextOrder;
    private int _queryMark;

    // The cells that hold at least one collider, grown as they are filled: an endless ray is clipped to them.
    private int _minX = int.MaxValue, _minZ = int.MaxValue, _maxX = int.MinValue, _maxZ = int.MinValue;

    /// <summary>How many colliders are filed.</summary>
    internal int Count { get; private set; }

    internal void Add(Collider collider)
    {
        collider.Order = _nextOrder++;
        collider.Grid = this;
        Count++;
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            t.CollidersBelow++;
        }

        MarkMoved(collider);
    }

    internal void Remove(Collider collider)
    {
        if (collider.Grid != this)
        {
            return;
        }

        Unfile(collider);
        collider.Grid = null;
        Count--;
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            t.CollidersBelow--;
        }
    }

    internal void MarkMoved(Collider collider)
    {
        if (!collider.IsMarkedMoved)
        {
            collider.IsMarkedMoved = true;
            _moved.Add(collider);
        }
    }

    /// <summary>
    /// The colliders whose cells the box from <paramref name="min"/> to <paramref name="max"/> covers, each once, in
    /// the order they were created; the list is reused by the next query.
    /// </summary>
    internal IReadOnlyList<Collider> Near(Vector3 min, Vector3 max)
    {
        var found = BeginQuery();
        // Only the filled cells can hold anything, so a large (or endless) box costs no more than the grid.
        int x0 = _minX, z0 = _minZ, x1 = _maxX, z1 = _maxZ;
        if (CellRange(min, max, out int fromX, out int fromZ, out int toX, out int toZ))
        {
            (x0, z0, x1, z1) = (Math.Max(x0, fromX), Math.Max(z0, fromZ), Math.Min(x1, toX), Math.Min(z1, toZ));
        }

        for (int x = x0; x <= x1; x++)
        {
            for (int z = z0; z <= z1; z++)
            {
                Collect(x, z, found);
            }
        }

        return EndQuery(found);
    }

    /// <summary>The colliders filed under the cells the ray crosses within its length, as <see cref="Near"/> gives them.</summary>
    internal IReadOnlyList<Collider> AlongRay(Ray ray, float maxDistance)
    {
        var found = BeginQuery();
        if (_maxX >= _minX && ClipToFilledCells(ray, maxDistance, out float enter, out float exit))
        {
            WalkCells(ray, enter, exit, found);
        }

        return EndQuery(found);
    }

    private List<Collider> BeginQuery()
    {
        Refile();
        var found = _found;
        found.Clear();
        unchecked { _queryMark++; }
        for (int i = 0; i < _wide.Count; i++)
        {
            Take(_wide[i], found);
        }

        return found;
    }

    private static List<Collider> EndQuery(List<Collider> found)
    {
        found.Sort(ByCreation);
        return found;
    }

    private void Take(Collider collider, List<Collider> found)
    {
        if (collider.QueryMark != _queryMark)
        {
            collider.QueryMark = _queryMark;
            found.Add(collider);
        }
    }

    private void Collect(int x, int z, List<Collider> found)
    {
        if (_cells.TryGetValue(Key(x, z), out var cell))
        {
            for (int i = 0; i < cell.Count; i++)
            {
                Take(cell[i], found);
            }
        }
    }

    // Visits the cells under the ray's path on the ground plane from enter to exit (a grid walk, one cell at a time).
    private void WalkCells(Ray ray, float enter, float exit, List<Collider> found)
    {
        Vector3 start = ray.GetPoint(enter);
        int x = Cell(start.X), z = Cell(start.Z);
        float dx = ray.Direction.X, dz = ray.Direction.Z;
        int stepX = dx > 0f ? 1 : -1, stepZ = dz > 0f ? 1 : -1;
        float deltaX = dx == 0f ? float.PositiveInfinity : CellSize / MathF.Abs(dx);
        float deltaZ = dz == 0f ? float.PositiveInfinity : CellSize / MathF.Abs(dz);
        float nextX = dx == 0f ? float.PositiveInfinity : enter + ((stepX > 0 ? (x + 1) * CellSize : x * CellSize) - start.X) / dx;
        float nextZ = dz == 0f ? float.PositiveInfinity : enter + ((stepZ > 0 ? (z + 1) * CellSize : z * CellSize) - start.Z) / dz;
        long limit = (long)(_maxX - _minX + 2) + (_maxZ - _minZ + 2);
        for (long visited = 0; visited <= limit; visited++)
        {
            Collect(x, z, found);
            if (nextX > exit && nextZ > exit)
            {
                return;
            }

            if (nextX < nextZ)
            {
                x += stepX;
                nextX += deltaX;
            }
            else
            {
                z += stepZ;
                nextZ += deltaZ;
            }
        }
    }

    // The part of the ray (from enter to exit) that lies over the filled cells, on the ground plane.
    private bool ClipToFilledCells(Ray ray, float maxDistance, out float enter, out float exit)
    {
        enter = 0f;
        exit = float.IsFinite(maxDistance) ? MathF.Max(0f, maxDistance) : float.MaxValue;
        return ShapeMath.Slab(ray.Origin.X, ray.Direction.X, _minX * CellSize, (_maxX + 1) * CellSize, ref enter, ref exit)
            && ShapeMath.Slab(ray.Origin.Z, ray.Direction.Z, _minZ * CellSize, (_maxZ + 1) * CellSize, ref enter, ref exit);
    }

    private void Refile()
    {
        for (int i = 0; i < _moved.Count; i++)
        {
            var collider = _moved[i];
            collider.IsMarkedMoved = false;
            if (collider.Grid == this)
            {
                Unfile(collider);
                File(collider);
            }
        }

        _moved.Clear();
    }

    private void File(Collider collider)
    {
        if (!collider.TryGetWorldBounds(out var bounds)
            || !CellRange(bounds.Center - bounds.Extents, bounds.Center + bounds.Extents, out int x0, out int z0, out int x1, out int z1)
            || (long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerCollider)
        {
            collider.IsWide = true;
            _wide.Add(collider);
            return;
        }

        collider.FiledCells = (x0, z0, x1, z1);
        for (int x = x0; x <= x1; x++)
        {
            for (int z = z0; z <= z1; z++)
            {
                long key = Key(x, z);
                if (!_cells.TryGetValue(key, out var cell))
                {
                    cell = _spareCells.Count > 0 ? _spareCells.Pop() : [];
                    _cells[key] = cell;
                }

                cell.Add(collider);
            }
        }

        (_minX, _minZ, _maxX, _maxZ) = (Math.Min(_minX, x0), Math.Min(_minZ, z0), Math.Max(_maxX, x1), Math.Max(_maxZ, z1));
    }

    private void Unfile(Collider collider)
    {
        if (collider.IsWide)
        {
            collider.IsWide = false;
            _wide.Remove(collider);
            return;
        }

        if (collider.FiledCells is not var (x0, z0, x1, z1))
        {
            return;
        }

        collider.FiledCells = null;
        for (int x = x0; x <= x1; x++)
        {
            for (int z = z0; z <= z1; z++)
            {
                long key = Key(x, z);
                if (_cells.TryGetValue(key, out var cell) && cell.Remove(collider) && cell.Count == 0)
                {
                    _cells.Remove(key);
                    _spareCells.Push(cell);
                }
            }
        }
    }

    // False when the box is not finite or too far out for the grid; the caller then treats it as everywhere.
    private static bool CellRange(Vector3 min, Vector3 max, out int x0, out int z0, out int x1, out int z1)
    {
        const float Limit = int.MaxValue / 2 * CellSize;
        x0 = z0 = x1 = z1 = 0;
        if (!(MathF.Abs(min.X) < Limit && MathF.Abs(min.Z) < Limit && MathF.Abs(max.X) < Limit && MathF.Abs(max.Z) < Limit))
        {
            return false;
        }

        (x0, z0, x1, z1) = (Cell(min.X), Cell(min.Z), Cell(max.X), Cell(max.Z));
        return x0 <= x1 && z0 <= z1;
    }

    private static int Cell(float coordinate) => (int)MathF.Floor(coordinate / CellSize);

    private static long Key(int x, int z) => (long)x << 32 | (uint)z;
}
