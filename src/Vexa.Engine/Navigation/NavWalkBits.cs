using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Which cells of a grid one area mask may walk, as bits, by rows (x along a row) and by columns (z along a column),
/// with, for each line and direction, the cells where a straight walk may have to turn (a side cell opens that was
/// closed beside the cell before), so that a straight scan of the path search looks at 64 cells at a time. Built for
/// the grid's state when asked and rebuilt only after the grid or the mask changes. Main thread only.
/// </summary>
internal sealed class NavWalkBits
{
    private readonly NavGrid _grid;
    private readonly Lines _rows;
    private readonly Lines _columns;
    private int _version = -1;
    private int _areaMask;

    public NavWalkBits(NavGrid grid)
    {
        _grid = grid;
        _rows = new Lines(grid.Depth, grid.Width);
        _columns = new Lines(grid.Width, grid.Depth);
    }

    /// <summary>Brings the bits up to the grid's cells and blockers for this area mask.</summary>
    public void Refresh(int areaMask)
    {
        if (_version == _grid.Version && _areaMask == areaMask)
        {
            return;
        }

        _rows.Clear();
        _columns.Clear();
        int width = _grid.Width;
        for (int z = 0; z < _grid.Depth; z++)
        {
            for (int x = 0; x < width; x++)
            {
                if (_grid.IsWalkable(z * width + x, areaMask))
                {
                    _rows.Set(z, x);
                    _columns.Set(x, z);
                }
            }
        }

        _rows.FindTurns();
        _columns.FindTurns();
        _version = _grid.Version;
        _areaMask = areaMask;
    }

    public bool Open(int x, int z) => (uint)x < (uint)_grid.Width && (uint)z < (uint)_grid.Depth && _rows.IsSet(z, x);

    /// <summary>
    /// Walking along x from (<paramref name="x"/>, <paramref name="z"/>) one cell at a time in the direction
    /// <paramref name="step"/>: the first cell where a path may have to turn or that is <paramref name="stopX"/>, before
    /// the first closed cell; -1 when there is none.
    /// </summary>
    public int ScanAlongX(int x, int z, int step, int stopX) => _rows.Scan(z, x, step, stopX);

    /// <summary>As <see cref="ScanAlongX"/>, walking along z.</summary>
    public int ScanAlongZ(int x, int z, int step, int stopZ) => _columns.Scan(x, z, step, stopZ);

    // The lines of one orientation: open bits, and the turn bits for walking up and down each line. Lines outside the
    // grid, and the bits past a line's end, are closed.
    private sealed class Lines(int count, int length)
    {
        private readonly int _words = (length + 63) >> 6;
        private readonly ulong[] _open = new ulong[count * ((length + 63) >> 6)];
        private readonly ulong[] _turnsUp = new ulong[count * ((length + 63) >> 6)];
        private readonly ulong[] _turnsDown = new ulong[count * ((length + 63) >> 6)];

        public void Clear() => Array.Clear(_open);

        public void Set(int line, int position) => _open[line * _words + (position >> 6)] |= 1UL << (position & 63);

        public bool IsSet(int line, int position) => (_open[line * _words + (position >> 6)] & (1UL << (position & 63))) != 0;

        public void FindTurns()
        {
            for (int line = 0; line < count; line++)
            {
                for (int w = 0; w < _words; w++)
                {
                    ulong up = 0, down = 0;
                    foreach (int side in (ReadOnlySpan<int>)[line - 1, line + 1])
                    {
                        ulong cells = Word(side, w);
                        // Walking up, the cell behind p is p − 1; walking down, p + 1.
                        up |= cells & ~((cells << 1) | (Word(side, w - 1) >> 63));
                        down |= cells & ~((cells >> 1) | (Word(side, w + 1) << 63));
                    }

                    _turnsUp[line * _words + w] = up;
                    _turnsDown[line * _words + w] = down;
                }
            }
        }

        public int Scan(int line, int start, int step, int stop)
        {
            if ((uint)line >= (uint)count || start < 0 || start >= _words * 64)
            {
                return -1;
            }

            int own = line * _words;
            return step > 0 ? ScanUp(own, start, stop) : ScanDown(own, start, stop);
        }

        private int ScanUp(int own, int start, int stop)
        {
            for (int w = start >> 6; w < _words; w++)
            {
                ulong turns = _turnsUp[own + w], closed = ~_open[own + w];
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

        private int ScanDown(int own, int start, int stop)
        {
            for (int w = start >> 6; w >= 0; w--)
            {
                ulong turns = _turnsDown[own + w], closed = ~_open[own + w];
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

        private ulong Word(int line, int w) => (uint)line < (uint)count && (uint)w < (uint)_words ? _open[line * _words + w] : 0UL;
    }
}
