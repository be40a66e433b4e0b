using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Which cells of a grid one area mask may walk, as bits, by rows (x along a row) and by columns (z along a column),
/// so that a straight scan of the path search looks at 64 cells at a time. Built for the grid's state when asked
/// and rebuilt only after the grid or the mask changes. Main thread only.
/// </summary>
internal sealed class NavWalkBits
{
    private readonly NavGrid _grid;
    private readonly int _rowWords;
    private readonly int _columnWords;
    private readonly ulong[] _rows;
    private readonly ulong[] _columns;
    private int _version = -1;
    private int _areaMask;

    public NavWalkBits(NavGrid grid)
    {
        _grid = grid;
        _rowWords = (grid.Width + 63) >> 6;
        _columnWords = (grid.Depth + 63) >> 6;
        _rows = new ulong[_rowWords * grid.Depth];
        _columns = new ulong[_columnWords * grid.Width];
    }

    /// <summary>Brings the bits up to the grid's cells and blockers for this area mask.</summary>
    public void Refresh(int areaMask)
    {
        if (_version == _grid.Version && _areaMask == areaMask)
        {
            return;
        }

        Array.Clear(_rows);
        Array.Clear(_columns);
        int width = _grid.Width;
        for (int z = 0; z < _grid.Depth; z++)
        {
            for (int x = 0; x < width; x++)
            {
                if (_grid.IsWalkable(z * width + x, areaMask))
                {
                    _rows[z * _rowWords + (x >> 6)] |= 1UL << (x & 63);
                    _columns[x * _columnWords + (z >> 6)] |= 1UL << (z & 63);
                }
            }
        }

        _version = _grid.Version;
        _areaMask = areaMask;
    }

    public bool Open(int x, int z) =>
        (uint)x < (uint)_grid.Width && (uint)z < (uint)_grid.Depth && (_rows[z * _rowWords + (x >> 6)] & (1UL << (x & 63))) != 0;

    /// <summary>
    /// Walking along x from (<paramref name="x"/>, <paramref name="z"/>) one cell at a time in the direction
    /// <paramref name="step"/>: the first cell where a path may have to turn (a side cell opens that was closed
    /// beside the cell before) or that is <paramref name="stopX"/>, before the first closed cell; -1 when there is none.
    /// </summary>
    public int ScanAlongX(int x, int z, int step, int stopX) => Scan(_rows, _rowWords, _grid.Depth, z, x, step, stopX);

    /// <summary>As <see cref="ScanAlongX"/>, walking along z.</summary>
    public int ScanAlongZ(int x, int z, int step, int stopZ) => Scan(_columns, _columnWords, _grid.Width, x, z, step, stopZ);

    // A line's bits with its two neighbours: lines outside the grid are closed everywhere, as are the bits past
    // the line's end.
    private static int Scan(ulong[] bits, int words, int lines, int line, int start, int step, int stop)
    {
        if ((uint)line >= (uint)lines || start < 0 || start >= words * 64)
        {
            return -1;
        }

        int own = line * words, before = line > 0 ? own - words : -1, after = line < lines - 1 ? own + words : -1;
        return step > 0
            ? ScanUp(bits, words, own, before, after, start, stop)
            : ScanDown(bits, words, own, before, after, start, stop);
    }

    private static int ScanUp(ulong[] bits, int words, int own, int before, int after, int start, int stop)
    {
        for (int w = start >> 6; w < words; w++)
        {
            ulong a = Word(bits, before, w), b = Word(bits, after, w);
            // Bit p of each "behind" word holds the side cell at p − 1.
            ulong aBehind = (a << 1) | (Word(bits, before, w - 1) >> 63);
            ulong bBehind = (b << 1) | (Word(bits, after, w - 1) >> 63);
            ulong turns = (a & ~aBehind) | (b & ~bBehind);
            ulong closed = ~bits[own + w];
            if (stop >= 0 && stop >> 6 == w)
            {
                turns |= 1UL << (stop & 63);
            }

            if (w == start >> 6)
            {
                ulong from = ~0UL << (start & 63);
                turns &= from;
                closed &= from;
            }

            if ((turns | closed) != 0)
            {
                int turn = BitOperations.TrailingZeroCount(turns), wall = BitOperations.TrailingZeroCount(closed);
                return turns != 0 && turn < wall ? (w << 6) + turn : -1;
            }
        }

        return -1;
    }

    private static int ScanDown(ulong[] bits, int words, int own, int before, int after, int start, int stop)
    {
        for (int w = start >> 6; w >= 0; w--)
        {
            ulong a = Word(bits, before, w), b = Word(bits, after, w);
            // Bit p of each "behind" word holds the side cell at p + 1.
            ulong aBehind = (a >> 1) | (Word(bits, before, w + 1, words) << 63);
            ulong bBehind = (b >> 1) | (Word(bits, after, w + 1, words) << 63);
            ulong turns = (a & ~aBehind) | (b & ~bBehind);
            ulong closed = ~bits[own + w];
            if (stop >= 0 && stop >> 6 == w)
            {
                turns |= 1UL << (stop & 63);
            }

            if (w == start >> 6)
            {
                ulong upTo = ~0UL >> (63 - (start & 63));
                turns &= upTo;
                closed &= upTo;
            }

            if ((turns | closed) != 0)
            {
                int turn = 63 - BitOperations.LeadingZeroCount(turns), wall = 63 - BitOperations.LeadingZeroCount(closed);
                return turns != 0 && turn > wall ? (w << 6) + turn : -1;
            }
        }

        return -1;
    }

    private static ulong Word(ulong[] bits, int line, int w) => line < 0 || w < 0 ? 0UL : bits[line + w];

    private static ulong Word(ulong[] bits, int line, int w, int words) => line < 0 || w >= words ? 0UL : bits[line + w];
}
