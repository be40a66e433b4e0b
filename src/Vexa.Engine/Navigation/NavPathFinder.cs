using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Path search over the cells of one grid (eight neighbours, no cutting past a blocked corner), then string
/// pulling: the cell path is cut down to the corners where a straight line would leave the walkable cells. A goal
/// cell that can be reached is found by jump-point search, which expands only the cells where a path may have to
/// turn; when the goal cannot be reached, a plain A* over every reachable cell finds the one nearest to it. The
/// search buffers belong to the grid and are reused, so a query allocates nothing. Main thread only.
/// </summary>
internal sealed class NavPathFinder
{
    private const float Diagonal = 1.41421356f;
    private const float TieBreak = 1.001f;

    private readonly NavGrid _grid;
    private readonly float[] _cost;
    private readonly int[] _parent;
    private readonly int[] _seen;
    private readonly int[] _closed;
    private readonly List<int> _cells = [];
    private readonly List<Vector3> _waypoints = [];
    private readonly NodeHeap _open = new();
    private readonly NavWalkBits _bits;
    private int _search;

    public NavPathFinder(NavGrid grid)
    {
        _grid = grid;
        _cost = new float[grid.CellCount];
        _parent = new int[grid.CellCount];
        _seen = new int[grid.CellCount];
        _closed = new int[grid.CellCount];
        _bits = new NavWalkBits(grid);
    }

    /// <summary>
    /// Fills <paramref name="path"/> with the corners from <paramref name="start"/> (on a walkable cell) towards
    /// <paramref name="goal"/>: the whole way when <paramref name="goalCell"/> can be reached, else to the reachable
    /// cell nearest to the goal.
    /// </summary>
    public void Find(Vector3 start, Vector3 goal, int goalCell, int areaMask, NavPath path)
    {
        path.ClearCorners();
        int startCell = IndexOf(start);
        int reached = goalCell >= 0 && JumpSearch(startCell, goalCell, areaMask) == goalCell
            ? goalCell
            : Search(startCell, goalCell, goal, areaMask);
        bool complete = reached == goalCell;
        Vector3 end = complete ? Ground(goal) : _grid.ClosestPointInCell(reached % _grid.Width, reached / _grid.Width, goal);
        CollectCells(reached);
        PullString(Ground(start), end, areaMask, path);
        path.Status = complete ? NavPathStatus.PathComplete : NavPathStatus.PathPartial;
    }

    /// <summary>Whether the straight line between two ground points crosses only walkable cells.</summary>
    public bool IsClear(Vector3 from, Vector3 to, int areaMask)
    {
        float cs = _grid.CellSize;
        float fx = (from.X - _grid.Origin.X) / cs, fz = (from.Z - _grid.Origin.Z) / cs;
        float tx = (to.X - _grid.Origin.X) / cs, tz = (to.Z - _grid.Origin.Z) / cs;
        int x = (int)MathF.Floor(fx), z = (int)MathF.Floor(fz);
        int endX = (int)MathF.Floor(tx), endZ = (int)MathF.Floor(tz);
        if (!_grid.IsWalkable(x, z, areaMask))
        {
            return false;
        }

        float dx = tx - fx, dz = tz - fz;
        int stepX = Math.Sign(dx), stepZ = Math.Sign(dz);
        float deltaX = stepX == 0 ? float.PositiveInfinity : MathF.Abs(1f / dx);
        float deltaZ = stepZ == 0 ? float.PositiveInfinity : MathF.Abs(1f / dz);
        float nextX = stepX == 0 ? float.PositiveInfinity : (stepX > 0 ? x + 1 - fx : fx - x) * deltaX;
        float nextZ = stepZ == 0 ? float.PositiveInfinity : (stepZ > 0 ? z + 1 - fz : fz - z) * deltaZ;
        int guard = Math.Abs(endX - x) + Math.Abs(endZ - z) + 2;
        while ((x != endX || z != endZ) && guard-- > 0)
        {
            if (MathF.Abs(nextX - nextZ) < 1e-6f)
            {
                // Through a corner: both cells beside it must be open, as for a diagonal step of the search.
                if (!_grid.IsWalkable(x + stepX, z, areaMask) || !_grid.IsWalkable(x, z + stepZ, areaMask))
                {
                    return false;
                }

                x += stepX;
                z += stepZ;
                nextX += deltaX;
                nextZ += deltaZ;
            }
            else if (nextX < nextZ)
            {
                x += stepX;
                nextX += deltaX;
            }
            else
            {
                z += stepZ;
                nextZ += deltaZ;
            }

            if (!_grid.IsWalkable(x, z, areaMask))
            {
                return false;
            }
        }

        return true;
    }

    // Answers the goal cell when it was reached, else the closed cell nearest to the goal point.
    private int Search(int startCell, int goalCell, Vector3 goal, int areaMask)
    {
        _search++;
        _open.Clear();
        int width = _grid.Width, depth = _grid.Depth;
        float goalX = (goal.X - _grid.Origin.X) / _grid.CellSize - 0.5f, goalZ = (goal.Z - _grid.Origin.Z) / _grid.CellSize - 0.5f;
        Open(startCell, -1, 0f, Heuristic(startCell, goalX, goalZ));
        int best = startCell;
        float bestDistance = Heuristic(startCell, goalX, goalZ);
        while (TryCloseNext(out int cell))
        {
            if (cell == goalCell)
            {
                return cell;
            }

            int cx = cell % width, cz = cell / width;
            float h = Octile(MathF.Abs(cx - goalX), MathF.Abs(cz - goalZ));
            if (h < bestDistance)
            {
                best = cell;
                bestDistance = h;
            }

            bool west = cx > 0 && _grid.IsWalkable(cell - 1, areaMask);
            bool east = cx < width - 1 && _grid.IsWalkable(cell + 1, areaMask);
            bool south = cz > 0 && _grid.IsWalkable(cell - width, areaMask);
            bool north = cz < depth - 1 && _grid.IsWalkable(cell + width, areaMask);
            float cost = _cost[cell];
            float dx = cx - goalX, dz = cz - goalZ;
            if (west)
            {
                Relax(cell - 1, cell, cost + 1f, dx - 1f, dz);
            }

            if (east)
            {
                Relax(cell + 1, cell, cost + 1f, dx + 1f, dz);
            }

            if (south)
            {
                Relax(cell - width, cell, cost + 1f, dx, dz - 1f);
            }

            if (north)
            {
                Relax(cell + width, cell, cost + 1f, dx, dz + 1f);
            }

            // A diagonal step needs both cells beside it open, so that no path cuts past a blocked corner.
            float diagonal = cost + Diagonal;
            if (west && south && _grid.IsWalkable(cell - width - 1, areaMask))
            {
                Relax(cell - width - 1, cell, diagonal, dx - 1f, dz - 1f);
            }

            if (east && south && _grid.IsWalkable(cell - width + 1, areaMask))
            {
                Relax(cell - width + 1, cell, diagonal, dx + 1f, dz - 1f);
            }

            if (west && north && _grid.IsWalkable(cell + width - 1, areaMask))
            {
                Relax(cell + width - 1, cell, diagonal, dx - 1f, dz + 1f);
            }

            if (east && north && _grid.IsWalkable(cell + width + 1, areaMask))
            {
                Relax(cell + width + 1, cell, diagonal, dx + 1f, dz + 1f);
            }
        }

        return best;
    }

    // Jump-point search from the start cell to the goal cell; answers the goal cell, or -1 when it cannot be reached.
    // Each opened cell's parent is the jump point it was reached from, along a straight or diagonal line.
    internal int JumpSearch(int startCell, int goalCell, int areaMask)
    {
        _bits.Refresh(areaMask);
        _search++;
        _open.Clear();
        int width = _grid.Width;
        int goalX = goalCell % width, goalZ = goalCell / width;
        Open(startCell, -1, 0f, Octile(Math.Abs(startCell % width - goalX), Math.Abs(startCell / width - goalZ)));
        while (TryCloseNext(out int cell))
        {
            if (cell == goalCell)
            {
                return cell;
            }

            int x = cell % width, z = cell / width;
            int parent = _parent[cell];
            if (parent < 0)
            {
                for (int dz = -1; dz <= 1; dz++)
                {
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        if ((dx != 0 || dz != 0) && (dx == 0 || dz == 0 || _bits.Open(x + dx, z) && _bits.Open(x, z + dz)))
                        {
                            JumpFrom(cell, x, z, dx, dz, goalCell);
                        }
                    }
                }

                continue;
            }

            int stepX = Math.Sign(x - parent % width), stepZ = Math.Sign(z - parent / width);
            if (stepX != 0 && stepZ != 0)
            {
                bool alongX = _bits.Open(x + stepX, z), alongZ = _bits.Open(x, z + stepZ);
                if (alongZ)
                {
                    JumpFrom(cell, x, z, 0, stepZ, goalCell);
                }

                if (alongX)
                {
                    JumpFrom(cell, x, z, stepX, 0, goalCell);
                }

                if (alongX && alongZ)
                {
                    JumpFrom(cell, x, z, stepX, stepZ, goalCell);
                }
            }
            else
            {
                // Going straight, a side cell is a turn only where the cell behind it is closed (it could not be
                // reached diagonally from behind); with no corner cutting, the diagonal past it needs the cell
                // ahead open too.
                int sideX = stepZ, sideZ = stepX;
                bool ahead = _bits.Open(x + stepX, z + stepZ);
                bool left = _bits.Open(x + sideX, z + sideZ) && !_bits.Open(x - stepX + sideX, z - stepZ + sideZ);
                bool right = _bits.Open(x - sideX, z - sideZ) && !_bits.Open(x - stepX - sideX, z - stepZ - sideZ);
                if (ahead)
                {
                    JumpFrom(cell, x, z, stepX, stepZ, goalCell);
                    if (left)
                    {
                        JumpFrom(cell, x, z, stepX + sideX, stepZ + sideZ, goalCell);
                    }

                    if (right)
                    {
                        JumpFrom(cell, x, z, stepX - sideX, stepZ - sideZ, goalCell);
                    }
                }

                if (left)
                {
                    JumpFrom(cell, x, z, sideX, sideZ, goalCell);
                }

                if (right)
                {
                    JumpFrom(cell, x, z, -sideX, -sideZ, goalCell);
                }
            }
        }

        return -1;
    }

    // Takes the open cell of the lowest estimate that is not closed yet, and closes it.
    private bool TryCloseNext(out int cell)
    {
        while (_open.TryPop(out cell))
        {
            if (_closed[cell] != _search)
            {
                _closed[cell] = _search;
                return true;
            }
        }

        return false;
    }

    // Opens the jump point found from a cell in one direction, if any.
    private void JumpFrom(int cell, int x, int z, int dx, int dz, int goalCell)
    {
        int jump = Jump(x + dx, z + dz, dx, dz, goalCell);
        if (jump < 0 || _closed[jump] == _search)
        {
            return;
        }

        int width = _grid.Width;
        int jx = jump % width, jz = jump / width;
        float cost = _cost[cell] + Octile(Math.Abs(jx - x), Math.Abs(jz - z));
        if (_seen[jump] != _search || cost < _cost[jump])
        {
            float estimate = cost + Octile(Math.Abs(jx - goalCell % width), Math.Abs(jz - goalCell / width)) * TieBreak;
            Open(jump, cell, cost, estimate);
        }
    }

    // Walks from (x, z) in one direction until a cell where the path may have to turn (a jump point), the goal or a
    // wall; answers the jump point's index or -1. A diagonal walk stops where a straight walk from it would find one.
    private int Jump(int x, int z, int dx, int dz, int goalCell)
    {
        int width = _grid.Width;
        int goalX = goalCell % width, goalZ = goalCell / width;
        if (dz == 0)
        {
            int along = _bits.ScanAlongX(x, z, dx, z == goalZ ? goalX : -1);
            return along < 0 ? -1 : z * width + along;
        }

        if (dx == 0)
        {
            int along = _bits.ScanAlongZ(x, z, dz, x == goalX ? goalZ : -1);
            return along < 0 ? -1 : along * width + x;
        }

        while (_bits.Open(x, z))
        {
            if (x == goalX && z == goalZ)
            {
                return goalCell;
            }

            if (_bits.ScanAlongX(x + dx, z, dx, z == goalZ ? goalX : -1) >= 0 || _bits.ScanAlongZ(x, z + dz, dz, x == goalX ? goalZ : -1) >= 0)
            {
                return z * width + x;
            }

            if (!_bits.Open(x + dx, z) || !_bits.Open(x, z + dz))
            {
                return -1;
            }

            x += dx;
            z += dz;
        }

        return -1;
    }

    // dx and dz: the offset in cells from the goal point to the next cell.
    private void Relax(int next, int from, float cost, float dx, float dz)
    {
        if (_closed[next] != _search && (_seen[next] != _search || cost < _cost[next]))
        {
            // A hair of extra weight on the estimate breaks the ties between equal paths towards the goal.
            Open(next, from, cost, cost + Octile(MathF.Abs(dx), MathF.Abs(dz)) * TieBreak);
        }
    }

    private void Open(int cell, int parent, float cost, float estimate)
    {
        _seen[cell] = _search;
        _cost[cell] = cost;
        _parent[cell] = parent;
        _open.Push(cell, estimate);
    }

    // Octile distance in cells from a cell to the goal point.
    private float Heuristic(int cell, float goalX, float goalZ) =>
        Octile(MathF.Abs(cell % _grid.Width - goalX), MathF.Abs(cell / _grid.Width - goalZ));

    private static float Octile(float dx, float dz) => MathF.Max(dx, dz) + (Diagonal - 1f) * MathF.Min(dx, dz);

    // The cells from the start to the last one; a parent may lie several cells away along a straight or diagonal
    // line (a jump point), and the cells between are filled in.
    private void CollectCells(int last)
    {
        _cells.Clear();
        int width = _grid.Width;
        for (int cell = last; cell >= 0; cell = _parent[cell])
        {
            _cells.Add(cell);
            int parent = _parent[cell];
            if (parent < 0)
            {
                break;
            }

            int stepX = Math.Sign(parent % width - cell % width), stepZ = Math.Sign(parent / width - cell / width);
            int step = stepZ * width + stepX;
            for (int between = cell + step; between != parent; between += step)
            {
                _cells.Add(between);
            }
        }

        _cells.Reverse();
    }

    // The waypoints are the start, the centres of the first cell, of every turn of the cell path and of the last
    // cell, and the end: each lies in a straight line of walkable cells from the one before. From each corner the
    // path goes on to the farthest waypoint in a straight line; the waypoint before the first it cannot see
    // becomes the next corner. Straight runs of cells need no check of their own.
    private void PullString(Vector3 start, Vector3 end, int areaMask, NavPath path)
    {
        _waypoints.Clear();
        _waypoints.Add(start);
        _waypoints.Add(CenterOf(_cells[0]));
        int last = _cells.Count - 1;
        for (int i = 1; i < last; i++)
        {
            if (_cells[i] - _cells[i - 1] != _cells[i + 1] - _cells[i])
            {
                _waypoints.Add(CenterOf(_cells[i]));
            }
        }

        _waypoints.Add(CenterOf(_cells[last]));
        _waypoints.Add(end);
        path.Add(start);
        Vector3 anchor = start;
        for (int k = 2; k < _waypoints.Count; k++)
        {
            if (!IsClear(anchor, _waypoints[k], areaMask) && _waypoints[k - 1] != anchor)
            {
                anchor = _waypoints[k - 1];
                path.Add(anchor);
            }
        }

        path.Add(end);
    }

    private Vector3 CenterOf(int cell) => _grid.CenterOf(cell % _grid.Width, cell / _grid.Width);

    private int IndexOf(Vector3 point)
    {
        var (x, z) = _grid.CellOf(point);
        return _grid.IndexOf(x, z);
    }

    private Vector3 Ground(Vector3 point) => point with { Y = _grid.Origin.Y };

    // A binary min-heap of cells by estimate; stale entries are skipped when popped.
    private sealed class NodeHeap
    {
        private (int Cell, float Estimate)[] _items = new (int, float)[256];
        private int _count;

        public void Clear() => _count = 0;

        public void Push(int cell, float estimate)
        {
            if (_count == _items.Length)
            {
                Array.Resize(ref _items, _items.Length * 2);
            }

            int i = _count++;
            while (i > 0)
            {
                int parent = (i - 1) / 2;
                if (_items[parent].Estimate <= estimate)
                {
                    break;
                }

                _items[i] = _items[parent];
                i = parent;
            }

            _items[i] = (cell, estimate);
        }

        public bool TryPop(out int cell)
        {
            if (_count == 0)
            {
                cell = -1;
                return false;
            }

            cell = _items[0].Cell;
            var last = _items[--_count];
            int i = 0;
            while (true)
            {
                int child = 2 * i + 1;
                if (child >= _count)
                {
                    break;
                }

                if (child + 1 < _count && _items[child + 1].Estimate < _items[child].Estimate)
                {
                    child++;
                }

                if (_items[child].Estimate >= last.Estimate)
                {
                    break;
                }

                _items[i] = _items[child];
                i = child;
            }

            _items[i] = last;
            return true;
        }
    }
}
