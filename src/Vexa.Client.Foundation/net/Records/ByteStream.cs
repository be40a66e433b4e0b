/*
 * Turns a record object into bytes and back by walking the fields that RecordLayout lists for its
 * type and handing each one to RecordFieldCodec together with this stream. Serialize sizes the
 * buffer through CalcSize first and then writes field by field, while DeSerializeType takes the
 * given bytes as the buffer and reads the fields in the same order. The typed Write and Read
 * methods move single values at writePos and readPos, and report a lack of room or bytes by
 * returning false instead of throwing. Buffer and positions are plain instance state without
 * locking, so calls on one instance must not overlap.
 */
using System.Buffers.Binary;
using System.Reflection;
using System.Text;
using SGF;

namespace Vexa.Client.Net;

/// <summary>
/// Writes and reads one fixed-layout record: its fields in declared order, little-endian, with no header or
/// padding; texts (UTF-8) and byte arrays as a 16-bit count and the bytes. One instance per record.
/// Log lines show texts and byte arrays only by length, so a token never reaches the log.
/// </summary>
public sealed class ByteStream
{
    public string flag_key = "[ByteStream]";
    /// <summary>
    /// Serialize replaces this array, and DeSerializeType points it at the caller's array without
    /// copying.
    /// </summary>
    public byte[] data = [];
    public int readPos;
    /// <summary>
    /// Index of the next byte to write; it moves separately from readPos, though both index the
    /// same array.
    /// </summary>
    public int writePos;

    /// <summary>Writes the record into a new <see cref="data"/> of exactly its size; true when every field was written.</summary>
    public bool Serialize(object record)
    {
        // A type without fields returns false here, before data and writePos are touched, so both
        // keep what an earlier call left.
        var fields = RecordLayout.Of(record.GetType());
        if (fields.Length == 0)
        {
            return false;
        }

        // The size must come from the same field list as the loop below, because the buffer never
        // grows. A ClientVerifyReq with the token "abc" takes 1 + 8 + (2 + 3) + 1 = 15 bytes.
        data = new byte[CalcSize(record)];
        writePos = 0;
        var written = 0;
        foreach (var field in fields)
        {
            var value = field.GetValue(record);
            if (!RecordFieldCodec.IsSupported(field.FieldType))
            {
                Debuger.LogWarning(flag_key + " Serialize at  item : " + field.Name + " , 缺少 " + field.FieldType.Name + " 处理，需要的时候再加");
                // An unsupported field ends the call only while nothing has been written; later
                // ones are skipped without leaving bytes, and the result can still be true.
                if (written == 0)
                {
                    return false;
                }

                continue;
            }

            if (!RecordFieldCodec.Write(this, field.FieldType, value))
            {
                Debuger.LogError(string.Format("{0} Serialize error at  item : {1} , value : {2} writePos : {3} buf.len : {4} ",
                    flag_key, field.Name, RecordFieldCodec.LogText(value), writePos, data.Length));
                return false;
            }

            written++;
        }

        return true;
    }

    /// <summary>The encoded size of the record.</summary>
    public int CalcSize(object record)
    {
        var size = 0;
        foreach (var field in RecordLayout.Of(record.GetType()))
        {
            var fieldSize = RecordFieldCodec.SizeOf(field.FieldType, field.GetValue(record));
            // A negative size marks a type the codec cannot size; it adds nothing to the total,
            // just as Serialize writes nothing for an unsupported field.
            if (fieldSize < 0)
            {
                Debuger.LogWarning(flag_key + " file : " + field.Name + " , type : " + field.FieldType.Name + " ， 暂不支持，需要的时候扩展");
                continue;
            }

            size += fieldSize;
        }

        return size;
    }

    /// <summary>A new record of <paramref name="type"/> filled from <paramref name="bytes"/>; unusable when <paramref name="success"/> is false.</summary>
    public object DeSerializeType(Type type, byte[] bytes, out bool success)
    {
        // The type needs a public parameterless constructor. Fields that are skipped below keep
        // the values it gives them.
        var record = Activator.CreateInstance(type)!;
        data = bytes;
        readPos = 0;
        success = true;
        var fields = RecordLayout.Of(type);
        for (var i = 0; i < fields.Length; i++)
        {
            var field = fields[i];
            if (!RecordFieldCodec.IsSupported(field.FieldType))
            {
                Debuger.LogWarning(flag_key + " DeSerialize at  item : " + field.Name + " , 缺少 " + field.FieldType.Name + " 处理，需要的时候再加");
                // Matches the rule in Serialize: there, too, only an unsupported first field can
                // be met with nothing written, since any earlier failure has already returned.
                if (i == 0)
                {
                    success = false;
                    return record;
                }

                continue;
            }

            if (!RecordFieldCodec.Read(this, field.FieldType, out var value))
            {
                Debuger.LogError(string.Format("{0} DeSerialize error at  item : {1} , value : {2} readPos : {3} buf.len : {4} ",
                    flag_key, field.Name, RecordFieldCodec.LogText(field.GetValue(record)), readPos, data.Length));
                // The record goes back partly filled: fields before this one are set, while this
                // one and those after it keep their initial values.
                success = false;
                return record;
            }

            field.SetValue(record, value);
        }

        return record;
    }

    public bool WriteByte(byte value)
    {
        if (!Reserve(1, out var span))
        {
            return false;
        }

        span[0] = value;
        return true;
    }

    public bool WriteBool(bool value) => WriteByte(value ? (byte)1 : (byte)0);

    /// <summary>
    /// The low byte goes first, so 258 (0x0102) is stored as 02 01.
    /// </summary>
    public bool WriteShort(short value)
    {
        if (!Reserve(2, out var span))
        {
            return false;
        }

        BinaryPrimitives.WriteInt16LittleEndian(span, value);
        return true;
    }

    public bool WriteUShort(ushort value)
    {
        if (!Reserve(2, out var span))
        {
            return false;
        }

        BinaryPrimitives.WriteUInt16LittleEndian(span, value);
        return true;
    }

    public bool WriteInt(int value)
    {
        if (!Reserve(4, out var span))
        {
            return false;
        }

        BinaryPrimitives.WriteInt32LittleEndian(span, value);
        return true;
    }

    public bool WriteUInt(uint value)
    {
        if (!Reserve(4, out var span))
        {
            return false;
        }

        BinaryPrimitives.WriteUInt32LittleEndian(span, value);
        return true;
    }

    public bool WriteLong(long value)
    {
        if (!Reserve(8, out var span))
        {
            return false;
        }

        BinaryPrimitives.WriteInt64LittleEndian(span, value);
        return true;
    }

    public bool WriteuLong(ulong value)
    {
        if (!Reserve(8, out var span))
        {
            return false;
        }

        BinaryPrimitives.WriteUInt64LittleEndian(span, value);
        return true;
    }

    /// <summary>
    /// Null is written like an empty text, as a zero count alone, so it reads back as "". The count
    /// is of UTF-8 bytes, not characters: "é" counts as 2.
    /// </summary>
    public bool WriteString(string? value) => WriteBytes(Encoding.UTF8.GetBytes(value ?? ""));

    /// <summary>A 16-bit count and the bytes; more than 65,535 bytes cannot be written.</summary>
    public bool WriteBytes(byte[]? value)
    {
        value ??= [];
        // Count and content are checked together, so a refusal leaves no count without its bytes.
        // It also means the WriteUShort below cannot fail. The array {7, 9} becomes 02 00 07 09
        // and moves writePos by 4.
        if (value.Length > ushort.MaxValue || writePos + 2 + value.Length > data.Length)
        {
            return false;
        }

        WriteUShort((ushort)value.Length);
        value.CopyTo(data, writePos);
        writePos += value.Length;
        return true;
    }

    public bool ReadByte(out byte value)
    {
        var ok = TryRead(1, out var span);
        value = ok ? span[0] : default;
        return ok;
    }

    /// <summary>
    /// Keeps the bit pattern, so the byte 255 becomes -1.
    /// </summary>
    public bool ReadSByte(out sbyte value)
    {
        var ok = ReadByte(out var raw);
        value = (sbyte)raw;
        return ok;
    }

    public bool ReadBool(out bool value)
    {
        var ok = ReadByte(out var raw);
        // WriteBool stores only 1 or 0, but any nonzero byte reads as true.
        value = raw != 0;
        return ok;
    }

    public bool ReadShort(out short value)
    {
        var ok = TryRead(2, out var span);
        value = ok ? BinaryPrimitives.ReadInt16LittleEndian(span) : default;
        return ok;
    }

    public bool ReadUShort(out ushort value)
    {
        var ok = TryRead(2, out var span);
        value = ok ? BinaryPrimitives.ReadUInt16LittleEndian(span) : default;
        return ok;
    }

    public bool ReadInt(out int value)
    {
        var ok = TryRead(4, out var span);
        value = ok ? BinaryPrimitives.ReadInt32LittleEndian(span) : default;
        return ok;
    }

    public bool ReadUInt(out uint value)
    {
        var ok = TryRead(4, out var span);
        value = ok ? BinaryPrimitives.ReadUInt32LittleEndian(span) : default;
        return ok;
    }

    public bool ReadLong(out long value)
    {
        var ok = TryRead(8, out var span);
        value = ok ? BinaryPrimitives.ReadInt64LittleEndian(span) : default;
        return ok;
    }

    public bool ReadULong(out ulong value)
    {
        var ok = TryRead(8, out var span);
        value = ok ? BinaryPrimitives.ReadUInt64LittleEndian(span) : default;
        return ok;
    }

    public bool ReadString(out string value)
    {
        var ok = ReadBytes(out var bytes);
        // Invalid UTF-8 does not fail the read; the decoder puts replacement characters in its
        // place.
        value = ok ? Encoding.UTF8.GetString(bytes) : "";
        return ok;
    }

    public bool ReadBytes(out byte[] value)
    {
        value = [];
        var start = readPos;
        if (!ReadUShort(out var count))
        {
            return false;
        }

        if (!TryRead(count, out var span))
        {
            // The count has already been consumed, so the position goes back in front of it and a
            // failed read leaves the stream where it was.
            readPos = start;
            return false;
        }

        // The copy keeps the result independent of the buffer.
        value = span.ToArray();
        return true;
    }

    /// <summary>
    /// Claims the next bytes and moves writePos at once, so the caller must fill the whole span. On
    /// failure nothing moves. With 4 bytes of data and writePos 3, one byte fits exactly (3 + 1 =
    /// 4) and two are refused.
    /// </summary>
    private bool Reserve(int size, out Span<byte> span)
    {
        if (writePos + size > data.Length)
        {
            span = default;
            return false;
        }

        span = data.AsSpan(writePos, size);
        writePos += size;
        return true;
    }

    /// <summary>
    /// The reading counterpart of Reserve: readPos moves only on success. A size of 0 succeeds even
    /// at the end of the data, which lets an empty text be the last field.
    /// </summary>
    private bool TryRead(int size, out ReadOnlySpan<byte> span)
    {
        if (readPos + size > data.Length)
        {
            span = default;
            return false;
        }

        span = data.AsSpan(readPos, size);
        readPos += size;
        return true;
    }
}
