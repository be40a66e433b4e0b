namespace SGF.Network;

/// <summary>A buffer over an array to be written from its start.</summary>
public sealed class NetBufferWriter : NetBuffer
{
    public static readonly NetBufferWriter DEFAULT = new(null);

    public NetBufferWriter(byte[]? buff)
        : base(buff)
    {
    }
}
