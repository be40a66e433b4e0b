namespace Vexa.LocalServer.Game;

/// <summary>
/// An RPC record of the client: server kind, entity, method name, then the marked message
/// [0x0E][16-bit command id][16-bit length][message], all little-endian.
/// </summary>
public sealed record RpcRequest(ulong EntityId, ushort Cmd, byte[] Message)
{
    private const byte Marker = 0x0E;
    private const int MarkedHeaderLength = 5;

    public static RpcRequest? Read(ReadOnlySpan<byte> payload)
    {
        var reader = new RecordReader(payload);
        if (!reader.TryReadByte(out _) || !reader.TryReadUInt64(out var entityId) || !reader.TryReadString(out _)
            || !reader.TryReadBytes(out var marked) || marked.Length < MarkedHeaderLength || marked[0] != Marker)
        {
            return null;
        }

        var inner = new RecordReader(marked[1..]);
        inner.TryReadUInt16(out var cmd);
        inner.TryReadUInt16(out var length);
        return length == marked.Length - MarkedHeaderLength
            ? new RpcRequest(entityId, cmd, marked[MarkedHeaderLength..].ToArray())
            : null;
    }
}
