using System.Net;
using System.Net.Sockets;

namespace Vexa.Client.Tests.Net.Loopback;

/// <summary>
/// A game server on 127.0.0.1 and a free port for the connection tests: it answers verify requests as told,
/// heartbeats after a chosen delay (or never) and server-time requests with a chosen stamp, and lets the test
/// send envelopes, merged or split frames, close its peers or go silent.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly List<LoopbackPeer> _peers = [];
    private readonly Thread _acceptThread;
    private volatile bool _stopped;

    public LoopbackServer()
    {
        _listener.Start();
        _acceptThread = new Thread(AcceptLoop) { IsBackground = true, Name = "loopback-accept" };
        _acceptThread.Start();
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public string Address => "127.0.0.1:" + Port;

    public volatile VerifyReply Verify = VerifyReply.Accept;

    /// <summary>Milliseconds before a heartbeat is answered; null answers none.</summary>
    public int? HeartbeatDelayMs { get; set; } = 0;

    /// <summary>The stamp of server-time replies; null answers none.</summary>
    public long? ServerTimeStamp { get; set; }

    public IReadOnlyList<LoopbackPeer> Peers
    {
        get
        {
            lock (_peers)
            {
                return _peers.ToArray();
            }
        }
    }

    /// <summary>The newest accepted client.</summary>
    public LoopbackPeer Latest => Peers[^1];

    /// <summary>Stops listening and closes every peer; the accept thread has ended when this returns.</summary>
    public void Dispose()
    {
        lock (_peers)
        {
            _stopped = true;
        }

        _listener.Stop();
        if (!_acceptThread.Join(TimeSpan.FromSeconds(10)))
        {
            throw new InvalidOperationException("The loopback server's accept thread did not end.");
        }

        foreach (var peer in Peers)
        {
            peer.Dispose();
        }
    }

    private void AcceptLoop()
    {
        while (!_stopped)
        {
            try
            {
                var socket = _listener.AcceptSocket();
                lock (_peers)
                {
                    // A client accepted while the server stops would have no one to close it.
                    if (_stopped)
                    {
                        socket.Dispose();
                        return;
                    }

                    _peers.Add(new LoopbackPeer(socket, this));
                }
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidOperationException)
            {
                // Stopped: a stopped listener refuses to accept (the last one when it stopped between two accepts).
                return;
            }
        }
    }
}
