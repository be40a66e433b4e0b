using System.Net;
using System.Net.Sockets;
using SGF;
using Vexa.Client.Net;

namespace SGF.Network;

/// <summary>A thin datagram socket: bind, send one datagram, receive one with an optional filter on the sender, close.</summary>
public sealed class UdpSocket
{
    public static readonly string LOG_TAG = "UdpSocket";

    private bool m_IsActive;
    private Socket? m_SystemSocket;
    private readonly AddressFamily m_AddrFamily;
    private readonly bool m_EnableBlockOnRecv;

    public UdpSocket(AddressFamily family, bool enableBlockOnRecv)
    {
        m_AddrFamily = family;
        m_EnableBlockOnRecv = enableBlockOnRecv;
        m_SystemSocket = new Socket(family, SocketType.Dgram, ProtocolType.Udp);
    }

    public bool IsActive => m_IsActive;

    public AddressFamily AddressFamily => m_AddrFamily;

    public Socket? SystemSocket => m_SystemSocket;

    public string SelfIP => IPUtils.SelfIP;

    public int SelfPort => (m_SystemSocket?.LocalEndPoint as IPEndPoint)?.Port ?? 0;

    /// <summary>Binds to the family's any-address (port 0: the system chooses); answers the bound port, 0 without a socket.</summary>
    public int Bind(int port)
    {
        Debuger.Log(LOG_TAG, "Bind() port = " + port);
        if (m_SystemSocket is null)
        {
            return 0;
        }

        m_SystemSocket.Bind(IPUtils.GetIPEndPointAny(m_AddrFamily, port)!);
        m_IsActive = true;
        return SelfPort;
    }

    /// <summary>
    /// Receives one datagram. With an expected sender in <paramref name="remoteEP"/>, a datagram from anyone
    /// else is dropped with a warning and 0 is answered; otherwise <paramref name="remoteEP"/> becomes the sender.
    /// </summary>
    public int ReceiveFrom(byte[] buffer, int maxsize, ref IPEndPoint? remoteEP)
    {
        var socket = OpenSocket();
        if (!m_EnableBlockOnRecv && socket.Available <= 0)
        {
            return 0;
        }

        EndPoint sender = m_AddrFamily == AddressFamily.InterNetwork
            ? new IPEndPoint(IPAddress.Any, 0)
            : remoteEP ?? new IPEndPoint(IPAddress.IPv6Any, 0);
        var count = socket.ReceiveFrom(buffer, 0, maxsize, SocketFlags.None, ref sender);
        var from = (IPEndPoint)sender;
        if (m_AddrFamily == AddressFamily.InterNetwork && count > 0 && IsExpected(remoteEP) && !remoteEP!.Equals(from))
        {
            Debuger.LogWarning(LOG_TAG, "ReceiveFrom() 收到一个自来陌生IP:Port(" + from + ")的数据包！");
            return 0;
        }

        remoteEP = from;
        return count;
    }

    public int SendTo(byte[] buffer, int size, IPEndPoint remoteEP) => OpenSocket().SendTo(buffer, 0, size, SocketFlags.None, remoteEP);

    public void Close()
    {
        if (m_SystemSocket is { } socket)
        {
            DatagramSocketCloser.ShutdownAndClose(socket, LOG_TAG);
            m_SystemSocket = null;
        }

        m_IsActive = false;
    }

    public void Dispose() => Close();

    // A closed socket fails its sends and receives the way the platform's own closed socket does.
    private Socket OpenSocket() => m_SystemSocket ?? throw new ObjectDisposedException(nameof(UdpSocket));

    private static bool IsExpected(IPEndPoint? remoteEP) => remoteEP is not null && !remoteEP.Equals(IPUtils.IPEP_Any);
}
