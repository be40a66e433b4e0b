using System.Net;
using System.Net.Sockets;

namespace Vexa.Client.Tests.Net.Kcp;

/// <summary>
/// An in-process link between two loopback peers: each side talks to its own relay socket, and the relay
/// forwards between them, dropping a share of the datagrams and holding some back behind the next one so
/// that they arrive out of order.
/// </summary>
internal sealed class LossyRelay : IDisposable
{
    private readonly Socket _facingA = Bound();
    private readonly Socket _facingB = Bound();
    private readonly int _lossPercent;
    private readonly Random _random;
    private readonly Thread _toB;
    private readonly Thread _toA;
    private volatile bool _running = true;
    private IPEndPoint? _a;
    private IPEndPoint? _b;

    public LossyRelay(int lossPercent, int seed)
    {
        _lossPercent = lossPercent;
        _random = new Random(seed);
        _toB = new Thread(() => Forward(_facingA, _facingB, () => _b, peer => _a = peer)) { IsBackground = true };
        _toA = new Thread(() => Forward(_facingB, _facingA, () => _a, peer => _b = peer)) { IsBackground = true };
    }

    /// <summary>Where peer A sends to reach B.</summary>
    public IPEndPoint ForA => (IPEndPoint)_facingA.LocalEndPoint!;

    /// <summary>Where peer B sends to reach A.</summary>
    public IPEndPoint ForB => (IPEndPoint)_facingB.LocalEndPoint!;

    public int Dropped;

    /// <summary>Starts forwarding once both peers are known.</summary>
    public void Start(IPEndPoint a, IPEndPoint b)
    {
        _a = a;
        _b = b;
        _toB.Start();
        _toA.Start();
    }

    public void Dispose()
    {
        _running = false;
        _facingA.Close();
        _facingB.Close();
        _toA.Join();
        _toB.Join();
    }

    private static Socket Bound()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return socket;
    }

    private void Forward(Socket from, Socket to, Func<IPEndPoint?> target, Action<IPEndPoint> learn)
    {
        var buffer = new byte[4096];
        byte[]? held = null;
        while (_running)
        {
            int count;
            try
            {
                EndPoint sender = new IPEndPoint(IPAddress.Any, 0);
                count = from.ReceiveFrom(buffer, ref sender);
            }
            catch (Exception) when (!_running)
            {
                return;
            }
            catch (SocketException)
            {
                continue;
            }

            int roll;
            lock (_random)
            {
                roll = _random.Next(100);
            }

            if (roll < _lossPercent)
            {
                Interlocked.Increment(ref Dropped);
                continue;
            }

            var datagram = buffer[..count];
            if (held is null && roll >= 70)
            {
                held = datagram;
                continue;
            }

            to.SendTo(datagram, target()!);
            if (held is not null)
            {
                to.SendTo(held, target()!);
                held = null;
            }
        }
    }
}
