namespace SGF.Network;

/// <summary>The envelope of an outgoing RPC: server kind, method name and the marked message bytes.</summary>
public sealed class RPCMsg
{
    public byte ServerType;
    public ulong SrcEntityID;
    public string MethodName = "";
    public byte[] Data = [];
}
