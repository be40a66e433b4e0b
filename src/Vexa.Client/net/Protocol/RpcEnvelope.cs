/*
 * Walks a protobuf-encoded envelope once, from front to back, moving a single position that the
 * helpers advance by reference. Each round reads a tag, then either stores one of the three known
 * fields or skips the value by its wire type. Absent fields keep their zero or empty defaults, so
 * an empty envelope succeeds, and a repeated field keeps its last value. On false the outputs may
 * already be partly filled and must not be used.
 */
namespace Vexa.Client.Net;

/// <summary>
/// Reads the RPC envelope (source entity id = 1, message id = 2, message bytes = 3) where it lies, so that the
/// carried message is parsed from the received bytes and the envelope itself costs nothing. Other fields are
/// skipped as the protocol's own parser skips them; anything it would refuse answers false.
/// </summary>
internal static class RpcEnvelope
{
    /// <summary>
    /// A tag is the field number shifted left by three, plus the wire type: 8 and 16 for the two
    /// varint fields, 26 for the length-delimited one (3 * 8 + 2).
    /// </summary>
    private const uint SrcEntityIdTag = 1 << 3;
    private const uint MsgIdTag = 2 << 3;
    private const uint MsgDataTag = 3 << 3 | 2;

    public static bool TryRead(ReadOnlySpan<byte> envelope, out ulong srcEntityId, out int msgId, out ReadOnlySpan<byte> msgData)
    {
        srcEntityId = 0;
        msgId = 0;
        msgData = default;
        var position = 0;
        while (position < envelope.Length)
        {
            if (!TryReadVarint(envelope, ref position, out var tag) || tag >> 3 == 0)
            {
                return false;
            }

            switch ((uint)tag)
            {
                case SrcEntityIdTag when TryReadVarint(envelope, ref position, out var entity):
                    srcEntityId = entity;
                    break;
                case MsgIdTag when TryReadVarint(envelope, ref position, out var id):
                    // Keeps the low 32 bits, because protobuf writes a negative int32 as a
                    // sign-extended 64-bit varint.
                    msgId = (int)(uint)id;
                    break;
                case MsgDataTag when TryReadLength(envelope, ref position, out var length):
                    // A view into the envelope, not a copy, so it is valid only as long as the
                    // received buffer is.
                    msgData = envelope.Slice(position, length);
                    position += length;
                    break;
                // Reached when a known tag matched but its guard failed, meaning the value was cut
                // short. Without this case the default arm would try to skip from a position that
                // has already moved.
                case SrcEntityIdTag or MsgIdTag or MsgDataTag:
                    return false;
                default:
                    // Also takes a known field number sent with another wire type, such as tag 10
                    // for field 1.
                    if (!TrySkip(envelope, ref position, (int)(tag & 7)))
                    {
                        return false;
                    }

                    break;
            }
        }

        return true;
    }

    private static bool TrySkip(ReadOnlySpan<byte> bytes, ref int position, int wireType)
    {
        switch (wireType)
        {
            case 0:
                return TryReadVarint(bytes, ref position, out _);
            case 1:
                position += 8;
                return position <= bytes.Length;
            case 2:
                if (!TryReadLength(bytes, ref position, out var length))
                {
                    return false;
                }

                position += length;
                return true;
            case 5:
                position += 4;
                return position <= bytes.Length;
            default:
                return false;
        }
    }

    private static bool TryReadLength(ReadOnlySpan<byte> bytes, ref int position, out int length)
    {
        length = 0;
        // Compared as unsigned before the cast, so a huge length cannot turn into a negative int;
        // success guarantees that the slice or skip stays inside the buffer.
        if (!TryReadVarint(bytes, ref position, out var value) || value > (ulong)(bytes.Length - position))
        {
            return false;
        }

        length = (int)value;
        return true;
    }

    private static bool TryReadVarint(ReadOnlySpan<byte> bytes, ref int position, out ulong value)
    {
        value = 0;
        // Seven bits per byte, lowest group first, ten bytes at most: AC 02 gives 0x2C + (2 << 7)
        // = 300. Running out of bytes or a tenth byte with its high bit set gives false.
        for (var shift = 0; shift < 64 && position < bytes.Length; shift += 7)
        {
            var b = bytes[position++];
            value |= (ulong)(b & 0x7F) << shift;
            if (b < 0x80)
            {
                return true;
            }
        }

        return false;
    }
}
