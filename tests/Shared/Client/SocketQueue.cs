using System.Reflection;
using Vexa.Client.Net;

namespace Vexa.Tests.Shared;

/// <summary>
/// What a connection has queued to send and not yet handed to its socket. The game only drains this queue, so
/// tests read it by reflection, under the same lock the socket thread takes.
/// </summary>
public static class SocketQueue
{
    private static readonly FieldInfo Queue =
        typeof(SocketBase).GetField("sendMsgCache", BindingFlags.NonPublic | BindingFlags.Instance)
        ?? throw new MissingFieldException(nameof(SocketBase), "sendMsgCache");

    /// <summary>The records waiting in the send queue, oldest first.</summary>
    public static SendMsgData[] QueuedRecords(this SocketBase socket)
    {
        var queue = (Queue<SendMsgData>)Queue.GetValue(socket)!;
        lock (queue)
        {
            return queue.ToArray();
        }
    }
}
