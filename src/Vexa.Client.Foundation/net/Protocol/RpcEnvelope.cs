namespace Vexa.Client.Net;

/// <summary>
/// Reads the RPC envelope (source entity id = 1, message id = 2, message bytes = 3) where it lies, so that the
/// carried message is parsed from the received bytes and the envelope itself costs nothing. Other fields are
/// skipped as the protocol's own parser skips them; anything it would refuse answers false.
/// </summary>
/// <remarks>
/// The read position travels by value (each step answers the next position, or −1), so that it stays in a register
/// rather than in memory across the envelope's few bytes.
/// </remarks>
internal static class RpcEnvelope
{
    private const uint SrcEntityIdTag = 1 << 3;
    private const uint MsgIdTag = 2 << 3;
    private const uint MsgDataTag = 3 << 3 | 2;
    private const int Failed = -1;

    public static bool TryRead(ReadOnlySpan<byte> envelope, out ulong srcEntityId, out int msgId, out ReadOnlySpan<byte> msgData)
    {
        srcEntityId = 0;
        msgId = 0;
        msgData = default;
        var position = 0;
        while (position < envelope.Length)
        {
            (var tag, position) = Varint(envelope, position);
            if (position == Failed || tag >> 3 == 0)
            {
                return false;
            }

            if ((uint)tag is SrcEntityIdTag or MsgIdTag)
            {
                (var value, position) = Varint(envelope, position);
                if ((uint)tag == SrcEntityIdTag)
                {
                    srcEntityId = value;
                }
                else
                {
                    msgId = (int)(uint)value;
                }
            }
            else if ((uint)tag == MsgDataTag)
            {
                (var length, position) = Varint(envelope, position);
                if (position == Failed || length > (ulong)(envelope.Length - position))
                {
                    return false;
                }

                msgData = envelope.Slice(position, (int)length);
                position += (int)length;
            }
            else
            {
                position = Skip(envelope, position, (int)(tag & 7));
            }

            if (position == Failed)
            {
                return false;
            }
        }

        return true;
    }

    private static int Skip(ReadOnlySpan<byte> bytes, int position, int wireType)
    {
        switch (wireType)
        {
            case 0:
                return Varint(bytes, position).Next;
            case 1:
                return position + 8 <= bytes.Length ? position + 8 : Failed;
            case 2:
                var (length, next) = Varint(bytes, position);
                return next != Failed && length <= (ulong)(bytes.Length - next) ? next + (int)length : Failed;
            case 5:
                return position + 4 <= bytes.Length ? position + 4 : Failed;
            default:
                return Failed;
        }
    }

    // The varint at the position and the position after it; Failed as the position when the bytes end first.
    private static (ulong Value, int Next) Varint(ReadOnlySpan<byte> bytes, int position)
    {
        ulong value = 0;
        for (var shift = 0; shift < 64 && (uint)position < (uint)bytes.Length; shift += 7)
        {
            var b = bytes[position++];
            value |= (ulong)(b & 0x7F) << shift;
            if (b < 0x80)
            {
                return (value, position);
            }
        }

        return (0, Failed);
    }
}
