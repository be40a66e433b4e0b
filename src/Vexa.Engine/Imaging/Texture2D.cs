namespace Vexa.Engine;

/// <summary>
/// An RGBA picture of 8 bits per channel held in memory. Pixel (x, y) counts x from the left
/// and y from the bottom row; the raw data lists the rows from the bottom up.
/// </summary>
public sealed class Texture2D
{
    private readonly byte[] _pixels;

    /// <summary>A texture of the given size, every pixel transparent black.</summary>
    public Texture2D(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        _pixels = new byte[width * height * 4];
        TextureLedger.Track(this);
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>What reading beyond the edges gives; the edge pixels unless set to repeat.</summary>
    public TextureWrapMode wrapMode { get; set; } = TextureWrapMode.Clamp;

    /// <summary>Sets one pixel; (0, 0) is the bottom-left corner.</summary>
    public void SetPixel(int x, int y, Color32 color)
    {
        int i = Offset(x, y);
        Version++;
        _pixels[i] = color.R;
        _pixels[i + 1] = color.G;
        _pixels[i + 2] = color.B;
        _pixels[i + 3] = color.A;
    }

    /// <summary>Reads one pixel; (0, 0) is the bottom-left corner.</summary>
    public Color32 GetPixel(int x, int y)
    {
        int i = Offset(x, y);
        return new Color32(_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]);
    }

    /// <summary>A copy of the pixels, four bytes each (R, G, B, A), rows from the bottom up.</summary>
    public byte[] GetRawData() => (byte[])_pixels.Clone();

    /// <summary>Replaces all pixels from data laid out as <see cref="GetRawData"/> gives it.</summary>
    public void LoadRawData(ReadOnlySpan<byte> data)
    {
        if (data.Length != _pixels.Length)
        {
            throw new ArgumentException($"Expected {_pixels.Length} bytes for {Width}×{Height} pixels, got {data.Length}.", nameof(data));
        }
        data.CopyTo(_pixels);
        Version++;
    }

    /// <summary>
    /// Copies the pixels inside <paramref name="source"/> of the active render target (<see cref="RenderTexture.Active"/>)
    /// into this texture with their bottom-left corner at (<paramref name="destX"/>, <paramref name="destY"/>).
    /// Rows count from the bottom in both.
    /// </summary>
    /// <exception cref="InvalidOperationException">No render target is active.</exception>
    /// <exception cref="ArgumentOutOfRangeException">The area does not lie inside the target, or its copy not inside this texture.</exception>
    public void ReadPixels(System.Drawing.Rectangle source, int destX, int destY)
    {
        var target = RenderTexture.Active ?? throw new InvalidOperationException("No render target is active to read pixels from.");
        var bounds = new System.Drawing.Rectangle(0, 0, target.Width, target.Height);
        if (source.Width <= 0 || source.Height <= 0 || !bounds.Contains(source)
            || destX < 0 || destY < 0 || destX + source.Width > Width || destY + source.Height > Height)
        {
            throw new ArgumentOutOfRangeException(nameof(source), $"{source} of a {target.Width}×{target.Height} target does not fit {Width}×{Height} at ({destX}, {destY}).");
        }

        var from = target.Surface;
        Version++;
        int rowBytes = source.Width * 4;
        for (int row = 0; row < source.Height; row++)
        {
            from._pixels.AsSpan(from.Offset(source.X, source.Y + row), rowBytes).CopyTo(_pixels.AsSpan(Offset(destX, destY + row), rowBytes));
        }
    }

    /// <summary>The picture as a PNG file.</summary>
    public byte[] EncodeToPNG() => PngEncoder.Encode(Width, Height, _pixels);

    /// <summary>Sets every pixel to <paramref name="color"/>.</summary>
    internal void Fill(Color32 color)
    {
        Version++;
        for (int i = 0; i < _pixels.Length; i += 4)
        {
            _pixels[i] = color.R;
            _pixels[i + 1] = color.G;
            _pixels[i + 2] = color.B;
            _pixels[i + 3] = color.A;
        }
    }

    internal Texture2D Copy()
    {
        var copy = new Texture2D(Width, Height);
        _pixels.CopyTo(copy._pixels, 0);
        return copy;
    }

    /// <summary>The raw pixels without a copy, for the hosts that render into them.</summary>
    internal Span<byte> PixelBytes
    {
        get
        {
            Version++;
            return _pixels;
        }
    }

    /// <summary>Counts the changes of the pixels, so a copy on the graphics card knows when it is out of date.</summary>
    internal int Version { get; private set; }

    /// <summary>The pixels for reading, without a copy.</summary>
    internal ReadOnlySpan<byte> PixelsForReading => _pixels;

    private int Offset(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) lies outside {Width}×{Height}.");
        }
        return (y * Width + x) * 4;
    }
}
