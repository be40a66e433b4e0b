using System.Buffers.Binary;
using System.Text;

namespace Vexa.LocalServer.Game;

/// <summary>Reads the little-endian fields of a fixed-layout record; every read fails rather than run past the end.</summary>
public ref struct RecordReader(ReadOnlySpan<byte> data)
{
    private readonly ReadOnlySpan<byte> _data = data;
    private int _position;

    public bool TryReadByte(out byte value)
    {
        var ok = TryTake(1, out var span);
        value = ok ? span[0] : default;
        return ok;
    }

    public bool TryReadUInt16(out ushort value)
    {
        var ok = TryTake(2, out var span);
        value = ok ? BinaryPrimitives.ReadUInt16LittleEndian(span) : default;
        return ok;
    }

    public bool TryReadUInt64(out ulong value)
    {
        var ok = TryTake(8, out var span);
        value = ok ? BinaryPrimitives.ReadUInt64LittleEndian(span) : default;
        return ok;
    }

    /// <summary>A 16-bit count and that many bytes.</summary>
    public bool TryReadBytes(out ReadOnlySpan<byte> value)
    {
        value = default;
        return TryReadUInt16(out var count) && TryTake(count, out value);
    }

    /// <summary>A 16-bit count and that many UTF-8 bytes.</summary>
    public bool TryReadString(out string value)
    {
        var ok = TryReadBytes(out var bytes);
        value = ok ? Encoding.UTF8.GetString(bytes) : "";
        return ok;
    }

    private bool TryTake(int count, out ReadOnlySpan<byte> span)
    {
        if (_position + count > _data.Length)
        {
            span = default;
            return false;
        }

        span = _data.Slice(_position, count);
        _position += count;
        return true;
    }
}
