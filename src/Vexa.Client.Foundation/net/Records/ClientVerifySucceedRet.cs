namespace SGF.Network;

/// <summary>The server accepted the verify request.</summary>
public sealed class ClientVerifySucceedRet
{
    public byte Source;
    public ulong PID;
    public ulong SourceID;
    public byte Type;
}
