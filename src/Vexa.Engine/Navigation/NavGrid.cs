using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// The walkable ground of one map as square cells on the flat ground plane at <see cref="Origin"/>.y. Each cell
/// is either not walkable or walkable in one navigation area (0 the plain ground, 4 the wide roads); carving
/// obstacles block the cells they cover while they are on. Cell (0, 0) starts at <see cref="Origin"/> and x and
/// z grow with the world's x and z.
/// </summary>
public sealed class NavGrid
{
    /// <summary>The area value of a cell that is not walkable.</summary>
    public const byte NotWalkable = 0xFF;

    private readonly byte[] _areas;
    private readonly int[] _blockers;

    /// <param name="width">Cells along x.</param>
    /// <param name="depth">Cells along z.</param>
    /// <param name="cellSize">Side of a cell in metres.</param>
    /// <param name="origin">The world corner of cell (0, 0); its y is the ground height.</param>
    public NavGrid(int width, int depth, float cellSize, Vector3 origin)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(depth, 1);
        if (!(cellSize > 0f) || !float.IsFinite(cellSize))
        {
            throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "A cell has a positive, finite size.");
        }

        Width = width;
        Depth = depth;
        CellSize = cellSize;
        Origin = origin;
        _areas = new byte[width * depth];
        Array.Fill(_areas, NotWalkable);
        _blockers = new int[width * depth];
    }

    public int Width { get; }

    public int Depth { get; }

    public float CellSize { get; }

    public Vector3 Origin { get; }

    public int CellCount => _areas.Length;

    /// <summary>Grows with every change to a cell's area or blockers, so that what is derived from the cells knows when to refresh.</summary>
    internal int Version { get; private set; }

    /// <summary>Sets the area of a cell (0 to 31), or <see cref="NotWalkable"/>.</summary>
    public void SetArea(int x, int z, byte area)
    {
        if (area != NotWalkable && area > 31)
        {
            throw new ArgumentOutOfRangeException(nameof(area), area, "Areas are numbered 0 to 31.");
        }

        _areas[IndexOf(x, z)] = area;
        Version++;
    }

    /// <summary>The area of a cell, or <see cref="NotWalkable"/>; cells outside the grid are not walkable.</summary>
    public byte GetArea(int x, int z) => Contains(x, z) ? _areas[z * Width + x] : NotWalkable;

    public bool Contains(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth;

    /// <summary>Whether the cell may be walked with the areas of <paramref name="areaMask"/>: walkable, in one of them and not blocked.</summary>
    public bool IsWalkable(int x, int z, int areaMask) => Contains(x, z) && IsWalkable(z * Width + x, areaMask);

    internal bool IsWalkable(int index, int areaMask)
    {
        byte area = _areas[index];
        return area != NotWalkable && _blockers[index] == 0 && (areaMask & (1 << area)) != 0;
    }

    /// <summary>Whether a carving obstacle blocks the cell.</summary>
    public bool IsBlocked(int x, int z) => Contains(x, z) && _blockers[z * Width + x] > 0;

    /// <summary>The cell that holds a world point (it may lie outside the grid).</summary>
    public (int X, int Z) CellOf(Vector3 point) =>
        ((int)MathF.Floor((point.X - Origin.X) / CellSize), (int)MathF.Floor((point.Z - Origin.Z) / CellSize));

    /// <summary>The centre of a cell on the ground.</summary>
    public Vector3 CenterOf(int x, int z) => new(Origin.X + (x + 0.5f) * CellSize, Origin.Y, Origin.Z + (z + 0.5f) * CellSize);

    /// <summary>
    /// The point of a cell nearest to a world point, on the ground. A cell owns its lower edges only, so the point
    /// is kept a hair inside its upper edges and maps back to the same cell.
    /// </summary>
    public Vector3 ClosestPointInCell(int x, int z, Vector3 point)
    {
        float minX = Origin.X + x * CellSize, minZ = Origin.Z + z * CellSize;
        float inside = CellSize * (1f - EdgeMargin);
        return new Vector3(Math.Clamp(point.X, minX, minX + inside), Origin.Y, Math.Clamp(point.Z, minZ, minZ + inside));
    }

    // The share of a cell's size by which points are kept inside its upper edges.
    private const float EdgeMargin = 1e-4f;

    internal int IndexOf(int x, int z) => Contains(x, z)
        ? z * Width + x
        : throw new ArgumentOutOfRangeException(nameof(x), $"Cell ({x}, {z}) lies outside the {Width} × {Depth} grid.");

    internal void AddBlocker(int index)
    {
        _blockers[index]++;
        Version++;
    }

    internal void RemoveBlocker(int index)
    {
        if (_blockers[index] > 0)
        {
            _blockers[index]--;
            Version++;
        }
    }
}
