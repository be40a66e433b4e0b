namespace Vexa.Engine;

/// <summary>
/// Which of 8 × 8 tiles of a target a batch's surfaces may fall in a shadow map's casters in, or all of them; a tile
/// is a column and a row of the target's pixels counted from the bottom left, as the graphics library counts them.
/// </summary>
internal struct ScreenTiles
{
    public const int Side = 8;

    private ulong _bits;

    /// <summary>Every tile.</summary>
    public bool IsWhole { get; private set; }

    public readonly bool IsEmpty => !IsWhole && _bits == 0;

    public void Clear() => (_bits, IsWhole) = (0, false);

    public void MarkWhole() => IsWhole = true;

    public readonly bool Has(int column, int row) => IsWhole || (_bits & (1UL << (row * Side + column))) != 0;

    /// <summary>The tiles a row of them has, one bit a column.</summary>
    public readonly int Row(int row) => IsWhole ? (1 << Side) - 1 : (int)((_bits >> (row * Side)) & 0xFF);

    /// <summary>Marks the tiles the gathered part of a target of that size meets.</summary>
    public void Mark(in LookUpArea area, int width, int height)
    {
        if (area.IsWhole)
        {
            IsWhole = true;
            return;
        }
        var part = area.Within(ViewportRect.Whole(width, height));
        if (part.Width <= 0 || part.Height <= 0)
        {
            return;
        }
        int tileWidth = TileSize(width), tileHeight = TileSize(height);
        int left = part.X / tileWidth, right = Math.Min(Side - 1, (part.X + part.Width - 1) / tileWidth);
        int bottom = part.Y / tileHeight, top = Math.Min(Side - 1, (part.Y + part.Height - 1) / tileHeight);
        for (int row = bottom; row <= top; row++)
        {
            for (int column = left; column <= right; column++)
            {
                _bits |= 1UL << (row * Side + column);
            }
        }
    }

    public void Add(in ScreenTiles other)
    {
        IsWhole |= other.IsWhole;
        _bits |= other._bits;
    }

    /// <summary>The pixels of a side of the target that one tile spans; the last tile ends at the target's edge.</summary>
    public static int TileSize(int pixels) => Math.Max(1, (pixels + Side - 1) / Side);
}
