namespace SGF.Network;

/// <summary>A buffer over an existing array, all of it valid.</summary>
public sealed class NetBufferReader : NetBuffer
{
    public static readonly NetBufferReader DEFAULT = new(null);

    public NetBufferReader(byte[]? buff)
        : base(buff) => m_len = m_capacity;
}
