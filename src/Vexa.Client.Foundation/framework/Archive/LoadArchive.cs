using System.Buffers.Binary;

namespace SysUtils;

/// <summary>
/// Reads back, in order, the little-endian values a <see cref="StoreArchive"/> wrote. Every read
/// answers false when the data runs short; moving the position past the end is an error.
/// There is deliberately no constructor over a raw memory address: scripts reach this class,
/// and reading from an address they choose would let them read any memory of the process.
/// </summary>
public sealed class LoadArchive
{
    private static LoadArchive? ar;

    private byte[] m_pData;
    private int m_nLength;
    private int m_nCurPosi;
    // The bytes of its own copy, which count against the archives' bound until the reader is collected.
    private readonly long _held;

    /// <summary>Reads its own copy of <paramref name="len"/> bytes of <paramref name="pdata"/> from <paramref name="start"/>.</summary>
    /// <exception cref="InvalidOperationException">The copy would take the archives past their bound (<see cref="ArchiveMemory"/>).</exception>
    public LoadArchive(byte[] pdata, int start, int len)
    {
        var copied = pdata.AsSpan(start, len);
        ArchiveMemory.Take(len);
        _held = len;
        m_pData = copied.ToArray();
        m_nLength = len;
    }

    ~LoadArchive() => ArchiveMemory.Give(_held);

    /// <summary>Reads the first <paramref name="len"/> bytes of <paramref name="pdata"/> itself, without a copy.</summary>
    public LoadArchive(byte[] pdata, int len)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)len, (uint)pdata.Length, nameof(len));
        m_pData = pdata;
        m_nLength = len;
    }

    public LoadArchive()
    {
        m_pData = Array.Empty<byte>();
    }

    /// <summary>Points the one shared reader at <paramref name="pdata"/>; what an earlier call returned is re-pointed too.</summary>
    public static LoadArchive Load(byte[] pdata, int len)
    {
        ar ??= new LoadArchive();
        ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)len, (uint)pdata.Length, nameof(len));
        ar.m_pData = pdata;
        ar.m_nLength = len;
        ar.m_nCurPosi = 0;
        return ar;
    }

    public byte[] GetData() => m_pData;

    /// <summary>The bytes read so far.</summary>
    public int GetLength() => m_nCurPosi;

    public int GetRemain() => m_nLength - m_nCurPosi;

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
            throw new InvalidOperationException($"Read position {m_nCurPosi} lies past the data length {m_nLength}.");
        }
    }

    public bool ReadUInt8(ref int val) => ReadFixed(1, s => s[0], ref val);
    public bool ReadInt8(ref int val) => ReadFixed(1, s => s[0], ref val);
    public bool ReadUInt16(ref int val) => ReadFixed(2, s => BinaryPrimitives.ReadUInt16LittleEndian(s), ref val);
    public bool ReadInt16(ref int val) => ReadFixed(2, s => BinaryPrimitives.ReadUInt16LittleEndian(s), ref val);
    public bool ReadUInt32(ref uint val) => ReadFixed(4, BinaryPrimitives.ReadUInt32LittleEndian, ref val);
    public bool ReadInt32(ref int val) => ReadFixed(4, BinaryPrimitives.ReadInt32LittleEndian, ref val);
    public bool ReadUInt64(ref ulong val) => ReadFixed(8, BinaryPrimitives.ReadUInt64LittleEndian, ref val);
    public bool ReadInt64(ref long val) => ReadFixed(8, BinaryPrimitives.ReadInt64LittleEndian, ref val);
    public bool ReadFloat(ref float val) => ReadFixed(4, BinaryPrimitives.ReadSingleLittleEndian, ref val);
    public bool ReadDouble(ref double val) => ReadFixed(8, BinaryPrimitives.ReadDoubleLittleEndian, ref val);

    public bool ReadString(ref string val) => ReadUTF8String(ref val);

    /// <summary>A 32-bit length L (bytes + 1), the UTF-8 bytes and a 0 byte.</summary>
    public bool ReadUTF8String(ref string val)
    {
        uint length = 0;
        if (!ReadUInt32(ref length))
        {
            return false;
        }
        if (length == 0 || length > GetRemain())
        {
            return false;
        }
        val = ArchiveText.DecodeUtf8(m_pData, m_nCurPosi, (int)length - 1);
        IncPosi((int)length);
        return true;
    }

    public bool ReadStringNoLen(ref string val) => ReadUTF8StringNoLen(ref val, 0);

    /// <summary>
    /// Text up to the next 0 byte. With a non-zero <paramref name="length"/> the text sits in a fixed
    /// field of that many bytes plus its terminator, and the position moves past the whole field.
    /// </summary>
    public bool ReadUTF8StringNoLen(ref string val, int length)
    {
        if (length < 0 || GetRemain() <= 0)
        {
            return false;
        }
        int end = Array.IndexOf(m_pData, (byte)0, m_nCurPosi, GetRemain());
        if (end < 0)
        {
            return false;
        }
        val = ArchiveText.DecodeUtf8(m_pData, m_nCurPosi, end - m_nCurPosi);
        IncPosi(length == 0 ? end - m_nCurPosi + 1 : length + 1);
        return true;
    }

    /// <summary>A 32-bit length L (2 × units + 2), the UTF-16 units and a 0 unit.</summary>
    public bool ReadWideStr(ref string val)
    {
        uint length = 0;
        if (!ReadUInt32(ref length) || length <= 1 || length > int.MaxValue)
        {
            return false;
        }
        return ReadUnicodeLen(ref val, (int)length);
    }

    /// <summary>A wide field of exactly <paramref name="len"/> bytes; the text ends at its first 0 unit.</summary>
    public bool ReadUnicodeLen(ref string val, int len)
    {
        if (len < 0 || len > GetRemain())
        {
            return false;
        }
        val = ArchiveText.DecodeWide(m_pData, m_nCurPosi, len / 2);
        IncPosi(len);
        return true;
    }

    public bool ReadWideStrNoLen(ref string val)
    {
        if (m_nLength == 0 || m_nCurPosi >= m_nLength)
        {
            return false;
        }
        int units = 0;
        int unitsLeft = GetRemain() / 2;
        while (units < unitsLeft && (m_pData[m_nCurPosi + 2 * units] | m_pData[m_nCurPosi + 2 * units + 1]) != 0)
        {
            units++;
        }
        if (units == unitsLeft)
        {
            return false;
        }
        val = ArchiveText.DecodeWide(m_pData, m_nCurPosi, units);
        IncPosi(2 * units + 2);
        return true;
    }

    /// <summary>A 32-bit byte count and that many bytes.</summary>
    public bool ReadUserData(ref byte[] val)
    {
        uint length = 0;
        if (!ReadUInt32(ref length) || length > GetRemain())
        {
            return false;
        }
        return ReadUserDataNoLen(ref val, (int)length);
    }

    public bool ReadUserDataNoLen(ref byte[] val, int len)
    {
        if (len < 0 || len > GetRemain())
        {
            return false;
        }
        val = m_pData.AsSpan(m_nCurPosi, len).ToArray();
        IncPosi(len);
        return true;
    }

    private delegate T SpanReader<T>(ReadOnlySpan<byte> source);

    private bool ReadFixed<T>(int width, SpanReader<T> read, ref T val)
    {
        if (GetRemain() < width)
        {
            return false;
        }
        val = read(m_pData.AsSpan(m_nCurPosi, width));
        IncPosi(width);
        return true;
    }
}
