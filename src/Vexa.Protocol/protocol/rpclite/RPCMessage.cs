/*
 * Converts between a list of plain values and the message's repeated raw arguments, which are the
 * only state held here. Assigning `args` runs each item through `Encode`, which pairs a kind
 * number with a byte string; reading `args` runs each raw argument through `Decode`, which picks
 * the reader by that kind. The two switches must stay in step: a kind written by one with a
 * different width or byte order than the other reads would change the value.
 */
using System.Buffers.Binary;
using System.Text;
using Google.Protobuf;

namespace SGF.Network.RPCLite;

/// <summary>
/// The arguments of a call as plain values. A value's exact type picks its kind; numbers travel big-endian,
/// texts as UTF-8 without length; any other value (null included) keeps its place as an argument without
/// bytes. An argument without bytes reads back as null, so an empty text or byte array arrives as null.
/// </summary>
public sealed partial class RPCMessage
{
    /// <summary>
    /// Each read decodes into a new list, so adding to or editing the returned list leaves the
    /// message unchanged; assign a whole list to change the arguments.
    /// </summary>
    public List<object?> args
    {
        get
        {
            var values = new List<object?>(rawArgsCache_.Count);
            foreach (var raw in rawArgsCache_)
            {
                values.Add(Decode(raw));
            }

            return values;
        }
        set
        {
            rawArgsCache_.Clear();
            foreach (var item in value)
            {
                rawArgsCache_.Add(Encode(item));
            }
        }
    }

    /// <summary>
    /// The match is on the runtime type with no widening: a short 5 becomes two bytes, 00 05, under
    /// Short, while an int 258 becomes 00 00 01 02 under Int. An enum value matches no arm and goes
    /// out without bytes.
    /// </summary>
    private static RPCRawArg Encode(object? value)
    {
        var (kind, bytes) = value switch
        {
            int v => (E_RPCArgType.Int, BigEndian(4, b => BinaryPrimitives.WriteInt32BigEndian(b, v))),
            uint v => (E_RPCArgType.UInt, BigEndian(4, b => BinaryPrimitives.WriteUInt32BigEndian(b, v))),
            long v => (E_RPCArgType.Long, BigEndian(8, b => BinaryPrimitives.WriteInt64BigEndian(b, v))),
            ulong v => (E_RPCArgType.ULong, BigEndian(8, b => BinaryPrimitives.WriteUInt64BigEndian(b, v))),
            short v => (E_RPCArgType.Short, BigEndian(2, b => BinaryPrimitives.WriteInt16BigEndian(b, v))),
            ushort v => (E_RPCArgType.UShort, BigEndian(2, b => BinaryPrimitives.WriteUInt16BigEndian(b, v))),
            double v => (E_RPCArgType.Double, BigEndian(8, b => BinaryPrimitives.WriteDoubleBigEndian(b, v))),
            float v => (E_RPCArgType.Float, BigEndian(4, b => BinaryPrimitives.WriteSingleBigEndian(b, v))),
            string v => (E_RPCArgType.String, Encoding.UTF8.GetBytes(v)),
            byte v => (E_RPCArgType.Byte, new[] { v }),
            bool v => (E_RPCArgType.Bool, new[] { v ? (byte)1 : (byte)0 }),
            byte[] v => (E_RPCArgType.ByteArray, (byte[])v.Clone()),
            _ => (E_RPCArgType.Unkown, Array.Empty<byte>()),
        };
        return new RPCRawArg { Type = (int)kind, RawValue = ByteString.CopyFrom(bytes) };
    }

    private static object? Decode(RPCRawArg raw)
    {
        var bytes = raw.RawValue.Span;
        // This must precede the switch, whose numeric and single-byte arms need data. A numeric
        // zero still has its full width in bytes, so it comes back as 0, not null.
        if (bytes.IsEmpty)
        {
            return null;
        }

        // Each arm boxes its own type, so a short returns as a short. Fixed-width reads use the
        // leading bytes and throw when there are too few. ByteArray and unlisted kinds share the
        // last arm, which returns a copy of the bytes.
        return (E_RPCArgType)raw.Type switch
        {
            E_RPCArgType.Int => BinaryPrimitives.ReadInt32BigEndian(bytes),
            E_RPCArgType.UInt => BinaryPrimitives.ReadUInt32BigEndian(bytes),
            E_RPCArgType.Long => BinaryPrimitives.ReadInt64BigEndian(bytes),
            E_RPCArgType.ULong => BinaryPrimitives.ReadUInt64BigEndian(bytes),
            E_RPCArgType.Short => BinaryPrimitives.ReadInt16BigEndian(bytes),
            E_RPCArgType.UShort => BinaryPrimitives.ReadUInt16BigEndian(bytes),
            E_RPCArgType.Double => BinaryPrimitives.ReadDoubleBigEndian(bytes),
            E_RPCArgType.Float => BinaryPrimitives.ReadSingleBigEndian(bytes),
            E_RPCArgType.String => Encoding.UTF8.GetString(bytes),
            E_RPCArgType.Byte => bytes[0],
            E_RPCArgType.Bool => bytes[0] != 0,
            _ => raw.RawValue.ToByteArray(),
        };
    }

    /// <summary>
    /// The array is exactly `size` long, so `size` must match the width that `write` fills.
    /// </summary>
    private static byte[] BigEndian(int size, SpanWriter write)
    {
        var bytes = new byte[size];
        write(bytes);
        return bytes;
    }

    private delegate void SpanWriter(Span<byte> bytes);
}
