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
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Sets one pixel; (0, 0) is the bottom-left corner.</summary>
    public void SetPixel(int x, int y, Color32 color)
    {
        int i = Offset(x, y);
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
    }

    private int Offset(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) lies outside {Width}×{Height}.");
        }
        return (y * Width + x) * 4;
    }
}
