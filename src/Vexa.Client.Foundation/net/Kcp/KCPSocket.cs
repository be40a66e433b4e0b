using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using SGF;
using Vexa.Client.Net;

namespace SGF.Network.KCP;

/// <summary>
/// The reliable datagram transport of the RPC kit: one UDP socket, a background thread that receives, one
/// <see cref="KCPProxy"/> per remote end point, and a per-tick pass on the owner's thread that feeds the
/// proxies, drives their timers and calls the listeners. It binds the loopback address unless another one is
/// given; once restricted, it takes datagrams only from the peers it joined. Nothing ends a proxy for silence: a
/// peer's conversation lasts as long as the socket, on both sides alike; only a socket that already holds
/// <see cref="MostProxies"/> peers makes room for a new one. Broadcasts skip the protocol.
/// </summary>
public sealed class KCPSocket
{
    public static readonly DateTime UTCTimeBegin = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private const int RecvBufferSize = 4096;

    /// <summary>
    /// The most peers a socket holds: far more than any use of the kit has, so that only a flood of senders reaches it.
    /// A new peer then takes the place of the one silent the longest that no caller listens to itself.
    /// </summary>
    public const int MostProxies = 1024;

    // The listeners of a proxy that only relays its peer's messages to the every-peer listeners.
    private const int RelayOnly = 1;

    private string LOG_TAG = "KCPSocket";
    private volatile bool m_IsRunning;
    private Socket? m_SystemSocket;
    private IPEndPoint? m_LocalEndPoint;
    private readonly AddressFamily m_AddrFamily;
    private Thread? m_ThreadRecv;
    private readonly byte[] m_RecvBufferTemp = new byte[RecvBufferSize];
    private readonly List<KCPProxy> m_ListKcp = [];

    // Proxies that made room for new peers, disposed by the next tick so that no tick still running uses them.
    private readonly List<KCPProxy> _displaced = [];

    private bool _warnedFull;
    private readonly uint m_KcpKey;
    private KCPReceiveListener? m_AnyEPListener;
    private readonly HashSet<IPEndPoint> _joined = [];
    private volatile bool _restricted;

    /// <summary>Binds the socket (port 0: the system chooses) and starts the receive thread.</summary>
    public KCPSocket(int bindPort, uint kcpKey, AddressFamily family = AddressFamily.InterNetwork, IPAddress? bindAddress = null)
    {
        m_AddrFamily = family;
        m_KcpKey = kcpKey;
        m_SystemSocket = new Socket(family, SocketType.Dgram, ProtocolType.Udp);
        var address = bindAddress ?? (family == AddressFamily.InterNetworkV6 ? IPAddress.IPv6Loopback : IPAddress.Loopback);
        m_SystemSocket.Bind(new IPEndPoint(address, bindPort));
        LOG_TAG = "KCPSocket[" + SelfPort + "-" + kcpKey + "]";
        m_IsRunning = true;
        m_ThreadRecv = new Thread(Thread_Recv) { IsBackground = true, Name = LOG_TAG };
        m_ThreadRecv.Start();
    }

    public int SelfPort => (m_SystemSocket?.LocalEndPoint as IPEndPoint)?.Port ?? 0;

    public string SelfIP => IPUtils.SelfIP;

    public IPEndPoint SelfEndPoint
    {
        get
        {
            if (m_LocalEndPoint is null || m_LocalEndPoint.Address.ToString() != SelfIP)
            {
                m_LocalEndPoint = new IPEndPoint(IPAddress.TryParse(SelfIP, out var address) ? address : IPAddress.Loopback, SelfPort);
            }

            return m_LocalEndPoint;
        }
    }

    public Socket? SystemSocket => m_SystemSocket;

    public bool EnableBroadcast
    {
        get => m_SystemSocket?.EnableBroadcast ?? false;
        set
        {
            if (m_SystemSocket is { } socket)
            {
                socket.EnableBroadcast = value;
            }
        }
    }

    /// <summary>Proxies alive now.</summary>
    public int ProxyCount
    {
        get
        {
            lock (m_ListKcp)
            {
                return m_ListKcp.Count;
            }
        }
    }

    public static uint GetClockMS() => (uint)(long)Math.Round((DateTime.UtcNow - UTCTimeBegin).TotalMilliseconds);

    /// <summary>From now on only datagrams from joined peers are taken; others are dropped unread.</summary>
    public void RestrictToJoinedPeers() => _restricted = true;

    /// <summary>Accepts datagrams from a peer.</summary>
    public void Join(IPEndPoint peer)
    {
        lock (_joined)
        {
            _joined.Add(peer);
        }
    }

    public void Dispose()
    {
        m_IsRunning = false;
        m_AnyEPListener = null;
        m_ThreadRecv = null;
        lock (m_ListKcp)
        {
            foreach (var proxy in m_ListKcp)
            {
                proxy.Dispose();
            }

            m_ListKcp.Clear();
            foreach (var proxy in _displaced)
            {
                proxy.Dispose();
            }

            _displaced.Clear();
        }

        if (m_SystemSocket is { } socket)
        {
            DatagramSocketCloser.ShutdownAndClose(socket, LOG_TAG);
            m_SystemSocket = null;
        }
    }

    public void Connect(IPEndPoint remotePoint) => m_SystemSocket?.Connect(remotePoint);

    /// <summary>Sends a message reliably to a peer, or as one plain datagram to the broadcast address.</summary>
    public bool SendTo(byte[] buffer, int size, IPEndPoint remotePoint)
    {
        if (remotePoint.Address.Equals(IPAddress.Broadcast))
        {
            return (m_SystemSocket?.SendTo(buffer, 0, size, SocketFlags.None, remotePoint) ?? 0) > 0;
        }

        return GetKcp(remotePoint, true) is { } proxy && proxy.DoSend(buffer, size);
    }

    public bool SendTo(string message, IPEndPoint remotePoint)
    {
        var bytes = Encoding.UTF8.GetBytes(message);
        return SendTo(bytes, bytes.Length, remotePoint);
    }

    /// <summary>The per-tick pass: every proxy present when it starts is fed and updated.</summary>
    public void Update()
    {
        if (!m_IsRunning)
        {
            return;
        }

        var now = GetClockMS();
        KCPProxy[] proxies;
        KCPProxy[] displaced;
        lock (m_ListKcp)
        {
            proxies = [.. m_ListKcp];
            displaced = [.. _displaced];
            _displaced.Clear();
        }

        foreach (var proxy in displaced)
        {
            proxy.Dispose();
        }

        foreach (var proxy in proxies)
        {
            proxy.Update(now);
        }
    }

    public void AddReceiveListener(KCPReceiveListener listener) => m_AnyEPListener += listener;

    public void RemoveReceiveListener(KCPReceiveListener listener) => m_AnyEPListener -= listener;

    /// <summary>
    /// Listens to one peer; an end point that can have no proxy listens to every peer instead. A peer that a full
    /// socket cannot take gets no listener, which would otherwise hear every other peer.
    /// </summary>
    public void AddReceiveListener(IPEndPoint remotePoint, KCPReceiveListener listener)
    {
        if (GetKcp(remotePoint, true) is { } proxy)
        {
            proxy.AddReceiveListener(listener);
        }
        else if (!IsValidKcpIPEndPoint(remotePoint))
        {
            m_AnyEPListener += listener;
        }
    }

    public void RemoveReceiveListener(IPEndPoint remotePoint, KCPReceiveListener listener)
    {
        if (GetKcp(remotePoint, true) is { } proxy)
        {
            proxy.RemoveReceiveListener(listener);
        }
        else if (!IsValidKcpIPEndPoint(remotePoint))
        {
            m_AnyEPListener -= listener;
        }
    }

    /// <summary>Takes the proxy of an end point out of the list without disposing it.</summary>
    public void CloseKcp(IPEndPoint ipep)
    {
        lock (m_ListKcp)
        {
            m_ListKcp.RemoveAll(proxy => proxy.RemotePoint.Equals(ipep));
        }
    }

    private static bool IsValidKcpIPEndPoint(IPEndPoint? ipep) =>
        ipep is not null && ipep.Port != 0 && !ipep.Address.Equals(IPAddress.Any) && !ipep.Address.Equals(IPAddress.IPv6Any);

    private KCPProxy? GetKcp(IPEndPoint? ipep, bool autoAdd)
    {
        if (!IsValidKcpIPEndPoint(ipep) || m_SystemSocket is not { } socket)
        {
            return null;
        }

        lock (m_ListKcp)
        {
            foreach (var proxy in m_ListKcp)
            {
                if (proxy.RemotePoint.Equals(ipep))
                {
                    return proxy;
                }
            }

            if (!autoAdd || (m_ListKcp.Count >= MostProxies && !MakeRoom()))
            {
                return null;
            }

            var created = new KCPProxy(m_KcpKey, ipep!, socket);
            created.AddReceiveListener(OnReceiveAny);
            m_ListKcp.Add(created);
            return created;
        }
    }

    // Under the list lock: the peer silent the longest that only relays gives way; false when every peer has a
    // listener of its own, and the new peer is then not taken.
    private bool MakeRoom()
    {
        KCPProxy? quietest = null;
        foreach (var proxy in m_ListKcp)
        {
            if (proxy.ListenerCount <= RelayOnly && (quietest is null || proxy.LastHeardMs < quietest.LastHeardMs))
            {
                quietest = proxy;
            }
        }

        if (!_warnedFull)
        {
            _warnedFull = true;
            Debuger.LogWarning(LOG_TAG, string.Format(CultureInfo.InvariantCulture, "{0} peers held: the quietest makes room for a new one", MostProxies));
        }

        if (quietest is null)
        {
            return false;
        }

        m_ListKcp.Remove(quietest);
        _displaced.Add(quietest);
        return true;
    }

    private bool IsAccepted(IPEndPoint sender)
    {
        if (!_restricted)
        {
            return true;
        }

        lock (_joined)
        {
            return _joined.Contains(sender);
        }
    }

    private void OnReceiveAny(byte[] buffer, int size, IPEndPoint remotePoint) => m_AnyEPListener?.Invoke(buffer, size, remotePoint);

    private void Thread_Recv()
    {
        EndPoint any = new IPEndPoint(m_AddrFamily == AddressFamily.InterNetworkV6 ? IPAddress.IPv6Any : IPAddress.Any, 0);
        while (m_IsRunning)
        {
            try
            {
                var sender = any;
                var count = m_SystemSocket?.ReceiveFrom(m_RecvBufferTemp, m_RecvBufferTemp.Length, SocketFlags.None, ref sender) ?? 0;
                if (count > 0 && sender is IPEndPoint from && IsAccepted(from))
                {
                    GetKcp(from, true)?.DoReceiveInThread(m_RecvBufferTemp, count);
                }
            }
            catch (Exception e)
            {
                // Disposal shuts the socket under a blocking receive too; the loop then finds the flag cleared.
                Debuger.LogWarning(LOG_TAG, "Thread_Recv() " + e.Message + "\n" + e.StackTrace);
                Thread.Sleep(10);
            }
        }
    }
}
