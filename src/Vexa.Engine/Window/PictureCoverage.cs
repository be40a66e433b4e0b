namespace Vexa.Engine;

/// <summary>
/// Which texels of a picture hold anything (an alpha above zero), one bit each, rows in the order the picture was
/// uploaded in. It finds, for a quad of the picture, the parts whose samples can be other than nothing, so that the
/// rest (a frame's empty middle, a round icon's corners) need not be drawn: blending nothing over a pixel leaves it as it was.
/// </summary>
internal sealed class PictureCoverage
{
    // At most this many bands across a quad: enough to follow a round edge, few enough to stay cheap to draw.
    private const int MostBands = 12;

    private readonly ulong[] _bits;
    private readonly int _wordsPerRow;

    private PictureCoverage(int width, int height)
    {
        Width = width;
        Height = height;
        _wordsPerRow = (width + 63) / 64;
        _bits = new ulong[_wordsPerRow * height];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The coverage of texels of <paramref name="stride"/> bytes each, the last of them the alpha.</summary>
    public static PictureCoverage Of(ReadOnlySpan<byte> texels, int stride, int width, int height)
    {
        var coverage = new PictureCoverage(width, height);
        for (int row = 0; row < height; row++)
        {
            for (int column = 0; column < width; column++)
            {
                if (texels[(row * width + column) * stride + stride - 1] != 0)
                {
                    coverage._bits[row * coverage._wordsPerRow + column / 64] |= 1UL << (column % 64);
                }
            }
        }
        return coverage;
    }

    /// <summary>
    /// The bands (in texture coordinates, rows from the first uploaded) that hold every point of the box
    /// <paramref name="u0"/>…<paramref name="u1"/> × <paramref name="v0"/>…<paramref name="v1"/> where a bilinear sample
    /// reads a texel that holds anything, as the picture repeats past its edges; a band reaches its neighbours exactly.
    /// </summary>
    public void Bands(float u0, float v0, float u1, float v1, List<PictureBand> into)
    {
        into.Clear();
        float top = v0 * Height, bottom = v1 * Height, left = u0 * Width, right = u1 * Width;
        // A bilinear sample at texel coordinate t reads the texels floor(t - 0.5) and the one after it.
        int firstColumn = (int)MathF.Floor(left - 0.5f);
        int lastColumn = (int)MathF.Floor(right - 0.5f) + 1;
        float step = MathF.Max(2f, MathF.Ceiling((bottom - top) / MostBands));
        for (float from = top; from < bottom; from += step)
        {
            float to = MathF.Min(bottom, from + step);
            int firstRow = (int)MathF.Floor(from - 0.5f);
            int lastRow = (int)MathF.Floor(to - 0.5f) + 1;
            if (Extent(firstRow, lastRow, firstColumn, lastColumn, out int first, out int last))
            {
                float bandLeft = MathF.Max(left, first - 0.5f) / Width;
                float bandRight = MathF.Min(right, last + 1.5f) / Width;
                into.Add(new PictureBand(bandLeft, from / Height, bandRight, to / Height));
            }
        }
    }

    // The first and last column (as counted from the box, past the edges included) holding anything in those rows.
    private bool Extent(int firstRow, int lastRow, int firstColumn, int lastColumn, out int first, out int last)
    {
        first = int.MaxValue;
        last = int.MinValue;
        for (int row = firstRow; row <= lastRow; row++)
        {
            int wrappedRow = Wrap(row, Height);
            for (int column = firstColumn; column <= lastColumn; column++)
            {
                int wrapped = Wrap(column, Width);
                if ((_bits[wrappedRow * _wordsPerRow + wrapped / 64] & (1UL << (wrapped % 64))) != 0)
                {
                    first = Math.Min(first, column);
                    last = Math.Max(last, column);
                }
            }
        }
        return first <= last;
    }

    private static int Wrap(int index, int size) => ((index % size) + size) % size;
}
