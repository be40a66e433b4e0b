namespace Vexa.Engine;

/// <summary>An image file, kept encoded; its size is read from the header when it is a PNG.</summary>
public sealed class Texture : Asset
{
    private Texture2D? _pixels;
    private bool _decoded;

    public Texture(string address, byte[] bytes, int width, int height)
        : base(address)
    {
        Bytes = bytes;
        Width = width;
        Height = height;
        TextureLedger.Track(this);
    }

    public byte[] Bytes { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// The decoded pixels (rows from the bottom up, as <see cref="Texture2D"/> keeps them), read from the file on first
    /// use and kept; null when the file cannot be decoded.
    /// </summary>
    public Texture2D? Pixels
    {
        get
        {
            if (!_decoded)
            {
                _decoded = true;
                _pixels = Decode();
            }
            return _pixels;
        }
    }

    /// <summary>The decoded pixels as a picture that shaders read; null when the file cannot be decoded.</summary>
    internal RenderTexture? Target => _target ??= Pixels is { } pixels ? RenderTexture.Over(pixels) : null;

    private RenderTexture? _target;

    /// <summary>Reads the size from a PNG header; 0 × 0 for anything else.</summary>
    public static Texture FromFile(string address, byte[] bytes)
    {
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (bytes.Length < 24 || !bytes.AsSpan(0, 8).SequenceEqual(signature))
        {
            return new Texture(address, bytes, 0, 0);
        }

        int width = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16, 4));
        int height = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20, 4));
        return new Texture(address, bytes, width, height);
    }

    private unsafe Texture2D? Decode()
    {
        var image = Raylib_cs.Raylib.LoadImageFromMemory(".png", Bytes);
        try
        {
            if (image.Width <= 0 || image.Height <= 0)
            {
                PlatformLog.Warning($"Texture {Address} ({Bytes.Length} bytes) could not be decoded.");
                return null;
            }
            Raylib_cs.Raylib.ImageFormat(ref image, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
            var pixels = new Texture2D(image.Width, image.Height);
            var from = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            var to = pixels.PixelBytes;
            int row = image.Width * 4;
            // The file lists its rows from the top.
            for (int y = 0; y < image.Height; y++)
            {
                from.Slice((image.Height - 1 - y) * row, row).CopyTo(to.Slice(y * row, row));
            }
            return pixels;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }
}
