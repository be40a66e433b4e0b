namespace SGF.Network;

/// <summary>The verify request, first frame of every connection attempt: role id and login token.</summary>
public sealed class ClientVerifyReq
{
    public byte Source;
    public ulong PID;
    public string Token = "";
    public byte SessState;
}
