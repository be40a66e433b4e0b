using System.Net.Sockets;
using SGF;

namespace SGF.Network;

/// <summary>Closes a datagram socket of the RPC kit: a failing shutdown is logged under the owner's tag and the close goes on.</summary>
internal static class DatagramSocketCloser
{
    public static void ShutdownAndClose(Socket socket, string tag)
    {
        try
        {
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception e)
        {
            Debuger.LogWarning(tag, "Close() " + e.Message + e.StackTrace);
        }

        socket.Close();
    }
}
