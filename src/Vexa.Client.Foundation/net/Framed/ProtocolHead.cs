namespace SGF.Network;

/// <summary>The 14-byte big-endian head of a framed-protocol frame: protocol id, request index, payload size, checksum.</summary>
public sealed class ProtocolHead
{
    public const int Length = 14;

    public uint pid;

    /// <summary>The request index; 0 when no reply is awaited.</summary>
    public uint index;

    public int dataSize;

    public ushort checksum;

    public NetBuffer Serialize(NetBuffer buffer)
    {
        buffer.WriteUInt(pid);
        buffer.WriteUInt(index);
        buffer.WriteInt(dataSize);
        buffer.WriteUShort(checksum);
        return buffer;
    }

    /// <summary>Reads a head at the buffer's position.</summary>
    public static ProtocolHead Deserialize(NetBuffer buffer) => new()
    {
        pid = buffer.ReadUInt(),
        index = buffer.ReadUInt(),
        dataSize = buffer.ReadInt(),
        checksum = buffer.ReadUShort(),
    };
}
