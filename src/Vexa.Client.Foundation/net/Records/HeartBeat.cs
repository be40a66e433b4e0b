namespace SGF.Network;

/// <summary>The heartbeat, request and reply alike.</summary>
public sealed class HeartBeat
{
    public byte Delay;
}
