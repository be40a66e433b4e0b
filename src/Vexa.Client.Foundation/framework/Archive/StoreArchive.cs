using System.Buffers.Binary;
using System.Text;

namespace SysUtils;

/// <summary>
/// Appends little-endian values to a byte array that grows as needed (to at least twice its size).
/// The storage's size is its capacity; <see cref="GetLength"/> tells how many bytes were written.
/// Scripts reach this class, so the memory of its storage is bounded: each writer's by <see cref="MaxSize"/>, and
/// that of all archives together by <see cref="ArchiveMemory"/>. A writer's own storage is zero-filled, so its bytes
/// are only made as far as the writes reach them (or when <see cref="GetData"/> hands the whole storage out), and it
/// gives its share of the bound back when it is collected.
/// </summary>
public sealed class StoreArchive
{
    /// <summary>
    /// The largest storage a writer grows to: a size or field length a script chooses must not take memory without
    /// bound. A write that would need more is refused whole.
    /// </summary>
    public const int MaxSize = 64 * 1024 * 1024;

    // The smallest own storage made for a first write, so that a run of small writes does not copy at each one.
    private const int FirstStorage = 4096;

    private static StoreArchive? ar;

    // The bytes made so far: as long as the storage, or shorter for a writer's own storage, whose rest is zero.
    private byte[]? m_pData;
    private int m_nLength;
    private int m_nCurPosi;
    // The bytes of m_pData this writer made itself and counts against the archives' bound; a caller's array counts not.
    private long _held;

    /// <summary>A new zero-filled storage of <paramref name="size"/> bytes.</summary>
    public StoreArchive(int size)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(size);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(size, MaxSize);
        m_pData = [];
        m_nLength = size;
    }

    ~StoreArchive() => Release();

    /// <summary>Writes into the caller's array, zeroing its first <paramref name="size"/> bytes; growth replaces it by a larger copy.</summary>
    public StoreArchive(byte[] pdata, int size)
    {
        Attach(pdata, size);
    }

    /// <summary>No storage yet: the first write is an error.</summary>
    public StoreArchive()
    {
    }

    /// <summary>Points the one shared writer at <paramref name="pdata"/>; what an earlier call returned is re-pointed too.</summary>
    public static StoreArchive Load(byte[] pdata, int size)
    {
        ar ??= new StoreArchive();
        ar.Attach(pdata, size);
        return ar;
    }

    /// <summary>The whole storage, <see cref="GetLength"/> bytes of it written.</summary>
    /// <exception cref="InvalidOperationException">The whole storage would take the archives past their bound.</exception>
    public byte[]? GetData()
    {
        if (m_pData is not null && m_pData.Length < m_nLength)
        {
            ReplaceBytes(m_pData.Length, m_nLength);
        }

        return m_pData;
    }

    /// <summary>The bytes written so far.</summary>
    public int GetLength() => m_nCurPosi;

    public bool Seek(int posi)
    {
        if (posi < 0 || posi > m_nLength)
        {
            return false;
        }
        m_nCurPosi = posi;
        return true;
    }

    public void IncPosi(int length)
    {
        m_nCurPosi += length;
        if (m_nCurPosi > m_nLength)
        {
            throw new InvalidOperationException($"Write position {m_nCurPosi} lies past the storage size {m_nLength}.");
        }
    }

    public bool WriteUInt8(int val) => WriteByte((byte)val);
    public bool WriteInt8(int val) => WriteByte((byte)val);
    public bool WriteUInt16(int val) => Write(2, val, static (s, v) => BinaryPrimitives.WriteUInt16LittleEndian(s, (ushort)v));
    public bool WriteInt16(int val) => Write(2, val, static (s, v) => BinaryPrimitives.WriteUInt16LittleEndian(s, (ushort)v));
    public bool WriteUInt32(uint val) => Write(4, val, BinaryPrimitives.WriteUInt32LittleEndian);
    public bool WriteInt32(int val) => Write(4, val, BinaryPrimitives.WriteInt32LittleEndian);
    public bool WriteUInt64(ulong val) => Write(8, val, BinaryPrimitives.WriteUInt64LittleEndian);
    public bool WriteInt64(long val) => Write(8, val, BinaryPrimitives.WriteInt64LittleEndian);
    public bool WriteFloat(float val) => Write(4, val, BinaryPrimitives.WriteSingleLittleEndian);
    public bool WriteDouble(double val) => Write(8, val, BinaryPrimitives.WriteDoubleLittleEndian);

    /// <summary>Length L = bytes + 1, the bytes in the default encoding, a 0 byte; a missing text is written as empty.</summary>
    public bool WriteString(string? val) => WriteWithLength(Encoding.Default.GetBytes(val ?? string.Empty));

    public bool WriteUTF8String(string val) => WriteWithLength(Encoding.UTF8.GetBytes(val));

    public bool WriteStringNoLen(string val) => WriteTerminated(Encoding.Default.GetBytes(val));

    public bool WriteUtf8Str(string val) => WriteTerminated(Encoding.UTF8.GetBytes(val));

    /// <summary>Length L = 2 × units + 2, then the units and a 0 unit.</summary>
    public bool WriteWideStr(string val)
    {
        int length = 2 * val.Length + 2;
        WriteInt32(length);
        return WriteUnicodeLen(val, length);
    }

    public bool WriteWideStrNoLen(string val) => WriteUnicodeLen(val, 2 * val.Length + 2);

    /// <summary>A zero-filled field of <paramref name="len"/> bytes holding as many units as fit before a final 0 unit.</summary>
    public bool WriteUnicodeLen(string val, int len)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(len);
        Span<byte> field = Reserve(len);
        field.Clear();
        int units = Math.Min(val.Length, len / 2 - 1);
        for (int i = 0; i < units; i++)
        {
            BinaryPrimitives.WriteUInt16LittleEndian(field.Slice(2 * i, 2), val[i]);
        }
        IncPosi(len);
        return true;
    }

    public bool WriteUserData(byte[] val)
    {
        WriteInt32(val.Length);
        return WriteUserDataNoLen(val);
    }

    public bool WriteUserDataNoLen(byte[] val)
    {
        val.CopyTo(Reserve(val.Length));
        IncPosi(val.Length);
        return true;
    }

    private void Attach(byte[] pdata, int size)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)size, (uint)pdata.Length, nameof(size));
        Array.Clear(pdata, 0, size);
        Release();
        m_pData = pdata;
        m_nLength = size;
        m_nCurPosi = 0;
    }

    private bool WriteWithLength(byte[] bytes)
    {
        WriteInt32(bytes.Length + 1);
        return WriteTerminated(bytes);
    }

    private bool WriteTerminated(byte[] bytes)
    {
        WriteUserDataNoLen(bytes);
        return WriteByte(0);
    }

    private bool WriteByte(byte val)
    {
        Reserve(1)[0] = val;
        IncPosi(1);
        return true;
    }

    private bool Write<T>(int width, T val, SpanWriter<T> write)
    {
        write(Reserve(width), val);
        IncPosi(width);
        return true;
    }

    private delegate void SpanWriter<T>(Span<byte> destination, T value);

    /// <summary>Makes room for <paramref name="count"/> bytes at the position and returns them.</summary>
    private Span<byte> Reserve(int count)
    {
        if (m_pData == null)
        {
            throw new InvalidOperationException("This writer has no storage; give it an array first.");
        }
        long needed = (long)m_nCurPosi + count;
        if (needed > m_nLength)
        {
            if (needed > MaxSize)
            {
                throw new InvalidOperationException($"A write of {count} bytes at {m_nCurPosi} would grow the storage past {MaxSize} bytes.");
            }

            // The grown storage is the writer's own (a caller's array is left), its bytes made as far as the writes reach;
            // a refusal leaves the storage as it was.
            int grown = (int)Math.Min(Math.Max(2L * m_nLength, needed), MaxSize);
            ReplaceBytes(Math.Min(m_pData.Length, m_nLength), MadeFor(needed, grown));
            m_nLength = grown;
        }
        else if (m_pData.Length < needed)
        {
            ReplaceBytes(m_pData.Length, MadeFor(needed, m_nLength));
        }

        return m_pData.AsSpan(m_nCurPosi, count);
    }

    // How many bytes to make for `needed` of a storage of `size`: at least twice those made so far, so that a run of
    // writes copies the storage only now and then.
    private long MadeFor(long needed, int size) => Math.Min(Math.Max(Math.Max(needed, 2L * m_pData!.Length), FirstStorage), size);

    // A new own array of `made` bytes holding the first `kept` bytes, taken from the archives' bound first.
    private void ReplaceBytes(long kept, long made)
    {
        ArchiveMemory.Take(made - _held);
        byte[] bytes;
        try
        {
            bytes = new byte[made];
        }
        catch (OutOfMemoryException)
        {
            ArchiveMemory.Give(made - _held);
            throw;
        }

        m_pData.AsSpan(0, (int)kept).CopyTo(bytes);
        m_pData = bytes;
        _held = made;
    }

    private void Release()
    {
        ArchiveMemory.Give(_held);
        _held = 0;
    }
}
