using System.Text;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using ProtoMsg;
using Vexa.Client.Net;

namespace Frame;

/// <summary>
/// The patch format of pushed records: a map of field name to a value in its own encoding (varints, zigzag
/// for signed kinds, one byte for bools, UTF-8 texts, nested messages in protocol-buffer form).
/// </summary>
public static partial class Util
{
    private const int MaxVarintBytes = 10;

    /// <summary>Applies a patch to a record in place, entry by entry; the first entry that fails stops it.</summary>
    /// <exception cref="InvalidDataException">An entry names no field of the record, or a bool value is empty.</exception>
    public static void UpPackData(IMessage md, MapModel MsgData)
    {
        var descriptor = md.Descriptor;
        foreach (var (name, value) in MsgData.Datas)
        {
            var field = descriptor.FindFieldByName(name)
                ?? throw new InvalidDataException($"{descriptor.Name} has no field of a {name.Length}-character name");
            if (field.IsRepeated || field.IsMap)
            {
                continue;
            }

            var buffer = value?.Buffer ?? ByteString.Empty;
            if (!TryDecodePatchValue(field, buffer, out var decoded))
            {
                continue;
            }

            field.Accessor.SetValue(md, decoded);
        }
    }

    /// <summary>One base-128 varint from the start of the bytes; 0 when it is empty, unfinished or wider than 64 bits.</summary>
    /// <exception cref="ArgumentNullException">No array is given.</exception>
    public static ulong ReadUvarint(byte[] byteArray)
    {
        ArgumentNullException.ThrowIfNull(byteArray);
        return ReadUvarint(byteArray.AsSpan());
    }

    /// <summary>A zigzag-encoded varint.</summary>
    public static long ReadVarint(byte[] byteArray) => ZigZag(ReadUvarint(byteArray));

    public static double ReadVarFloat64(byte[] byteArray) => BitConverter.UInt64BitsToDouble(ReadUvarint(byteArray));

    public static float ReadVarFloat32(byte[] byteArray) => BitConverter.UInt32BitsToSingle((uint)ReadUvarint(byteArray));

    private static ulong ReadUvarint(ReadOnlySpan<byte> bytes)
    {
        ulong value = 0;
        var count = Math.Min(bytes.Length, MaxVarintBytes);
        for (var i = 0; i < count; i++)
        {
            var b = bytes[i];
            if (b < 0x80)
            {
                // The tenth byte carries bit 63 only.
                return i == MaxVarintBytes - 1 && b > 1 ? 0 : value | (ulong)b << (7 * i);
            }

            value |= (ulong)(b & 0x7F) << (7 * i);
        }

        return 0;
    }

    private static long ZigZag(ulong u) => (long)(u >> 1) ^ -(long)(u & 1);

    private static bool TryDecodePatchValue(FieldDescriptor field, ByteString buffer, out object? value)
    {
        var bytes = buffer.Span;
        switch (field.FieldType)
        {
            case FieldType.Int64:
            case FieldType.SInt64:
            case FieldType.SFixed64:
                value = ZigZag(ReadUvarint(bytes));
                return true;
            case FieldType.Int32:
            case FieldType.SInt32:
            case FieldType.SFixed32:
                value = (int)ZigZag(ReadUvarint(bytes));
                return true;
            case FieldType.UInt64:
            case FieldType.Fixed64:
                value = ReadUvarint(bytes);
                return true;
            case FieldType.UInt32:
            case FieldType.Fixed32:
                value = (uint)ReadUvarint(bytes);
                return true;
            case FieldType.Enum:
                value = Enum.ToObject(field.EnumType.ClrType, (int)ZigZag(ReadUvarint(bytes)));
                return true;
            case FieldType.Bool:
                if (bytes.IsEmpty)
                {
                    throw new InvalidDataException($"bool field {field.Name} patched with no byte");
                }

                value = bytes[0] == 1;
                return true;
            case FieldType.String:
                value = Encoding.UTF8.GetString(bytes);
                return true;
            case FieldType.Message:
                value = ParseNested(field.MessageType, buffer);
                return true;
            default:
                value = null;
                return false;
        }
    }

    /// <summary>The nested value parsed by the command id of its type's name; none without an id or on a failed parse.</summary>
    private static IMessage? ParseNested(MessageDescriptor type, ByteString buffer)
    {
        var cmd = ProtoDic.Instance.GetCMDByName(type.Name);
        return cmd == 0 ? null : ProtoUtils.Deserialize(cmd, buffer.ToByteArray());
    }
}
