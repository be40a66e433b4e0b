using ProtoMsg;

namespace Vexa.Client.Net;

/// <summary>
/// The one list of the commands answered on the receive thread before anything reaches the main thread. The
/// connection answers its own replies: the heartbeat (the ping) and the two verify replies (its send queue). The
/// network service hands the server-time reply and the heartbeat to their receive-thread handlers instead of queueing them. Every other
/// message goes straight into the run of its read.
/// </summary>
public static class ReceiveThreadCommands
{
    /// <summary>A reply the connection itself answers on the receive thread.</summary>
    public static bool IsConnectionReply(int cmd) => cmd is (int)CustomMsgID.HeartBeat or (int)CustomMsgID.ClientVerifySucceedRet
        or (int)CustomMsgID.ClientVerifyFailedRet;

    /// <summary>A command the network service gives to its receive-thread handler rather than to the main thread.</summary>
    public static bool IsServiceCommand(int cmd) => cmd is (int)MsgIDEnum.ServerTimeRetID or (int)CustomMsgID.HeartBeat;

    /// <summary>The decoder hands the message to the connection's receive-thread handler rather than holding it.</summary>
    public static bool Contains(int cmd) => IsConnectionReply(cmd) || IsServiceCommand(cmd);
}
