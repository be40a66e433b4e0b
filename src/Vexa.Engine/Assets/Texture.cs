namespace Vexa.Engine;

/// <summary>An image file, kept encoded; its size is read from the header when it is a PNG.</summary>
public sealed class Texture : Asset
{
    public Texture(string address, byte[] bytes, int width, int height)
        : base(address)
    {
        Bytes = bytes;
        Width = width;
        Height = height;
    }

    public byte[] Bytes { get; }

    public int Width { get; }

    public int Height { get; }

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
}
