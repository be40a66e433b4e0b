using System.Buffers.Binary;

namespace Vexa.LocalServer.Game;

/// <summary>The fixed-layout records the server sends.</summary>
public static class RecordWriter
{
    /// <summary>The verify answer: source, role id, the server's id and the connection type.</summary>
    public static byte[] VerifySucceeded(byte source, ulong roleId, ulong serverId)
    {
        var record = new byte[18];
        record[0] = source;
        BinaryPrimitives.WriteUInt64LittleEndian(record.AsSpan(1), roleId);
        BinaryPrimitives.WriteUInt64LittleEndian(record.AsSpan(9), serverId);
        record[17] = 0;
        return record;
    }

    public static byte[] HeartBeat(byte delay) => [delay];
}
