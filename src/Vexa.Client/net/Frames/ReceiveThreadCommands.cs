namespace Vexa.Client.Net;

/// <summary>
/// The commands answered on the receive thread before anything reaches the main thread: the heartbeat reply (the
/// ping), the two verify replies (the connection's send queue) and the server-time reply (the server clock). Every
/// other message goes straight into the run of its read.
/// </summary>
public static class ReceiveThreadCommands
{
    public static bool Contains(int cmd) => cmd is (int)CustomMsgID.HeartBeat or (int)CustomMsgID.ClientVerifySucceedRet
        or (int)CustomMsgID.ClientVerifyFailedRet or (int)MsgIDEnum.ServerTimeRetID;
}
