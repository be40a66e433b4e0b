/*
 * Records outgoing bytes in static members, because the connection manager is given this class as
 * a type and the tests hold no instance to ask. Connect resets Disposed but leaves Sent alone.
 */
using SGF.Network;

namespace Vexa.Client.Tests.Net.Framed;

/// <summary>A transport that keeps what it is asked to send.</summary>
public sealed class RecordingConnection : IConnection
{
    public static readonly List<byte[]> Sent = [];

    public static bool Disposed;

    public void Connect(string ip, int port) => Disposed = false;

    public void Close()
    {
    }

    public void Dispose() => Disposed = true;

    public int Send(byte[] buffer, int len)
    {
        Sent.Add(buffer[..len]);
        return len;
    }

    public int Recv(byte[] buffer, int offset) => 0;
}
