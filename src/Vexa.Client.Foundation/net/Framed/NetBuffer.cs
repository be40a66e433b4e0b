using System.Buffers.Binary;
using System.Text;
using SGF;

namespace SGF.Network;

/// <summary>
/// A fixed-capacity byte buffer with big-endian reads and writes. Writes go to <c>writePos</c> (−1: append at
/// the length) and fail past the capacity; the capacity changes only through <see cref="AdjustCapacity"/>.
/// Reads do not stop at the length.
/// </summary>
public class NetBuffer
{
    protected int m_pos;
    protected int m_len;
    protected int m_capacity;
    protected byte[] m_buff;
    protected readonly byte[] m_16b = new byte[2];
    protected readonly byte[] m_32b = new byte[4];
    protected readonly byte[] m_64b = new byte[8];

    public NetBuffer(int capacity)
    {
        m_buff = new byte[capacity];
        m_capacity = capacity;
    }

    public NetBuffer(byte[]? buff)
    {
        m_buff = buff ?? [];
        m_capacity = m_buff.Length;
    }

    public int Capacity => m_capacity;

    public int Position
    {
        get => m_pos;
        set => m_pos = value;
    }

    public int Length => m_len;

    public int BytesAvailable => m_len - m_pos;

    /// <summary>Wraps an array: position 0, length the smaller of <paramref name="len"/> and its size.</summary>
    /// <exception cref="ArgumentNullException">No array is given.</exception>
    public void Attach(byte[] buff, int len)
    {
        if (buff is null)
        {
            // No parameter name, so that the message reads exactly as the buffer's own text.
            throw new ArgumentNullException(null, "NetBuffer Attach A Null Buffer!");
        }

        m_buff = buff;
        m_capacity = buff.Length;
        m_len = Math.Min(len, buff.Length);
        m_pos = 0;
    }

    public void Clear()
    {
        m_pos = 0;
        m_len = 0;
    }

    /// <summary>New storage holding the first length bytes; a smaller capacity cuts length and position.</summary>
    public void AdjustCapacity(int newCapacity)
    {
        var storage = new byte[newCapacity];
        m_len = Math.Min(m_len, newCapacity);
        m_pos = Math.Min(m_pos, m_len);
        Array.Copy(m_buff, storage, m_len);
        m_buff = storage;
        m_capacity = newCapacity;
    }

    public byte[] GetBytes() => m_buff;

    public void SetPositionToLength() => m_pos = m_len;

    public string ToHexString() => SGFEncoding.BytesToHex(m_buff, m_len) ?? "";

    public override string ToString() => ToHexString();

    /// <summary>Moves the bytes from <paramref name="pos"/> (−1: the position) to the start; position 0.</summary>
    public void Arrangement(int pos = -1)
    {
        var from = Math.Clamp(pos < 0 ? m_pos : pos, 0, m_len);
        var count = m_len - from;
        Array.Copy(m_buff, from, m_buff, 0, count);
        m_len = count;
        m_pos = 0;
    }

    /// <summary>Appends bytes of <paramref name="src"/>; a count of 0 or less means the rest of it. Answers the new length.</summary>
    /// <exception cref="InvalidOperationException">The bytes do not fit.</exception>
    public int AddBytes(byte[] src, int srcOffset = 0, int count = 0)
    {
        if (count <= 0)
        {
            count = src.Length - srcOffset;
        }

        if (m_len + count > m_capacity)
        {
            throw new InvalidOperationException("SGFBuffer(" + m_len + "+" + count + ") Out of Capacity(" + m_capacity + ").");
        }

        Array.Copy(src, srcOffset, m_buff, m_len, count);
        m_len += count;
        return m_len;
    }

    public int AddBuffer(NetBuffer src) => AddBytes(src.m_buff, 0, src.m_len);

    /// <summary>Copies <paramref name="src"/>'s bytes from an offset to its length, to <paramref name="dstOffset"/>.</summary>
    public int CopyWith(NetBuffer src, int srcOffset, int dstOffset, bool bResetLen = false)
    {
        var count = src.m_len - srcOffset;
        Array.Copy(src.m_buff, srcOffset, m_buff, dstOffset, count);
        var end = dstOffset + count;
        if (bResetLen || end > m_len)
        {
            m_len = end;
        }

        return m_len;
    }

    public int CopyWith(NetBuffer src, int dstOffset, bool bResetLen = false) => CopyWith(src, 0, dstOffset, bResetLen);

    /// <summary>Reserves bytes as a write at <paramref name="writePos"/> would.</summary>
    public int AddLength(int len, int writePos = -1) => Reserve(len, writePos) + len;

    public int WriteByte(byte value, int writePos = -1)
    {
        var at = Reserve(1, writePos);
        m_buff[at] = value;
        return at + 1;
    }

    public int WriteShort(short value, int writePos = -1)
    {
        var at = Reserve(2, writePos);
        BinaryPrimitives.WriteInt16BigEndian(m_buff.AsSpan(at), value);
        return at + 2;
    }

    public int WriteUShort(ushort value, int writePos = -1)
    {
        var at = Reserve(2, writePos);
        BinaryPrimitives.WriteUInt16BigEndian(m_buff.AsSpan(at), value);
        return at + 2;
    }

    public int WriteInt(int value, int writePos = -1)
    {
        var at = Reserve(4, writePos);
        BinaryPrimitives.WriteInt32BigEndian(m_buff.AsSpan(at), value);
        return at + 4;
    }

    public int WriteUInt(uint value, int writePos = -1)
    {
        var at = Reserve(4, writePos);
        BinaryPrimitives.WriteUInt32BigEndian(m_buff.AsSpan(at), value);
        return at + 4;
    }

    public void WriteLong(long value, int writePos = -1) => BinaryPrimitives.WriteInt64BigEndian(m_buff.AsSpan(Reserve(8, writePos)), value);

    public void WriteULong(ulong value, int writePos = -1) => BinaryPrimitives.WriteUInt64BigEndian(m_buff.AsSpan(Reserve(8, writePos)), value);

    public int WriteFloat(float value, int writePos = -1)
    {
        var at = Reserve(4, writePos);
        BinaryPrimitives.WriteSingleBigEndian(m_buff.AsSpan(at), value);
        return at + 4;
    }

    public int WriteDouble(double value, int writePos = -1)
    {
        var at = Reserve(8, writePos);
        BinaryPrimitives.WriteDoubleBigEndian(m_buff.AsSpan(at), value);
        return at + 8;
    }

    public int WriteBytes(byte[] value, int writePos = -1) => WriteBytes(value, 0, value.Length, writePos);

    public int WriteBytes(byte[] src, int srcOffset, int count, int writePos = -1)
    {
        var at = Reserve(count, writePos);
        Array.Copy(src, srcOffset, m_buff, at, count);
        return at + count;
    }

    /// <summary>A text as a 32-bit byte count and its UTF-8 bytes.</summary>
    public int WriteUTF8(string value, int writePos = -1)
    {
        var bytes = Encoding.UTF8.GetBytes(value);
        var at = WriteInt(bytes.Length, writePos);
        return WriteBytes(bytes, at);
    }

    public int Skip(int count)
    {
        m_pos += count;
        return m_pos;
    }

    public int ReadBytes(byte[] dst, int dstOffset, int count)
    {
        Array.Copy(m_buff, m_pos, dst, dstOffset, count);
        m_pos += count;
        return count;
    }

    public byte[] ReadBytes(int count)
    {
        var bytes = new byte[count];
        ReadBytes(bytes, 0, count);
        return bytes;
    }

    /// <summary>One byte; only 1 reads as true.</summary>
    public bool ReadBool() => ReadByte() == 1;

    public byte ReadByte() => m_buff[m_pos++];

    public short ReadShort() => BinaryPrimitives.ReadInt16BigEndian(Take(m_16b));

    public ushort ReadUShort() => BinaryPrimitives.ReadUInt16BigEndian(Take(m_16b));

    public int ReadInt() => BinaryPrimitives.ReadInt32BigEndian(Take(m_32b));

    public uint ReadUInt() => BinaryPrimitives.ReadUInt32BigEndian(Take(m_32b));

    public long ReadLong() => BinaryPrimitives.ReadInt64BigEndian(Take(m_64b));

    public ulong ReadULong() => BinaryPrimitives.ReadUInt64BigEndian(Take(m_64b));

    public float ReadFloat() => BinaryPrimitives.ReadSingleBigEndian(Take(m_32b));

    public double ReadDouble() => BinaryPrimitives.ReadDoubleBigEndian(Take(m_64b));

    public string ReadUTF()
    {
        var count = ReadInt();
        var text = Encoding.UTF8.GetString(m_buff, m_pos, count);
        m_pos += count;
        return text;
    }

    /// <summary>Reverses the array in place on a little-endian host; answers it.</summary>
    public static byte[] ReverseOrder(byte[] bytes)
    {
        if (BitConverter.IsLittleEndian)
        {
            Array.Reverse(bytes);
        }

        return bytes;
    }

    /// <summary>The start of an n-byte write at <paramref name="writePos"/> (−1: the length), moving the length past it.</summary>
    private int Reserve(int n, int writePos)
    {
        var at = writePos == -1 ? m_len : writePos;
        if (at + n > m_capacity)
        {
            throw new InvalidOperationException("SGFBuffer out of capacity.");
        }

        if (at + n > m_len)
        {
            m_len = at + n;
        }

        return at;
    }

    private byte[] Take(byte[] scratch)
    {
        ReadBytes(scratch, 0, scratch.Length);
        return scratch;
    }
}
