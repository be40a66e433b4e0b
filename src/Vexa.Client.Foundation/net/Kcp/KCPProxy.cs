using System.Net;
using System.Net.Sockets;

namespace SGF.Network.KCP;

/// <summary>
/// One remote end point of a KCP socket: its protocol instance, the datagrams the receive thread handed over
/// and its listeners. Updated on the owner's thread; the instance is updated only when input or a send asks
/// for it or its own timer is due.
/// </summary>
public sealed class KCPProxy
{
    public const int SegmentSendWindow = 128;
    public const int SegmentReceiveWindow = 128;
    public const int NoDelayInterval = 10;
    public const int FastResend = 2;

    private Kcp? m_Kcp;
    private bool m_NeedKcpUpdateFlag;
    private uint m_NextKcpUpdateTime;
    private readonly SwitchQueue<byte[]> m_RecvQueue = new(128);
    private readonly IPEndPoint m_RemotePoint;
    private Socket? m_Socket;
    private KCPReceiveListener? m_Listener;
    private long _lastHeardMs;

    public KCPProxy(uint key, IPEndPoint remotePoint, Socket socket)
    {
        m_RemotePoint = remotePoint;
        m_Socket = socket;
        m_Kcp = new Kcp(key, HandleKcpSend);
        m_Kcp.NoDelay(1, NoDelayInterval, FastResend, true);
        m_Kcp.WndSize(SegmentSendWindow, SegmentReceiveWindow);
        Touch();
    }

    public IPEndPoint RemotePoint => m_RemotePoint;

    /// <summary>Milliseconds of the process clock when the peer was last heard from (or the proxy made).</summary>
    internal long LastHeardMs => Interlocked.Read(ref _lastHeardMs);

    /// <summary>How many listeners this peer's messages go to.</summary>
    internal int ListenerCount => m_Listener?.GetInvocationList().Length ?? 0;

    public void Dispose()
    {
        m_Socket = null;
        m_Kcp = null;
        m_Listener = null;
        m_RecvQueue.Clear();
    }

    /// <summary>Hands a message to the protocol instance; false when it refuses it.</summary>
    public bool DoSend(byte[] buff, int size)
    {
        if (m_Kcp is null)
        {
            return false;
        }

        m_NeedKcpUpdateFlag = true;
        return m_Kcp.Send(buff.AsSpan(0, size)) >= 0;
    }

    public void AddReceiveListener(KCPReceiveListener listener) => m_Listener += listener;

    public void RemoveReceiveListener(KCPReceiveListener listener) => m_Listener -= listener;

    /// <summary>Receive thread: keeps a copy of the datagram for the next tick.</summary>
    public void DoReceiveInThread(byte[] buffer, int size)
    {
        Touch();
        m_RecvQueue.Push(buffer.AsSpan(0, size).ToArray());
    }

    public void Update(uint currentTimeMS)
    {
        if (m_Kcp is not { } kcp)
        {
            return;
        }

        HandleRecvQueue(kcp);
        if (m_NeedKcpUpdateFlag || (int)(currentTimeMS - m_NextKcpUpdateTime) >= 0)
        {
            kcp.Update(currentTimeMS);
            m_NextKcpUpdateTime = kcp.Check(currentTimeMS);
            m_NeedKcpUpdateFlag = false;
        }
    }

    private void HandleKcpSend(byte[] buff, int size) => m_Socket?.SendTo(buff, 0, size, SocketFlags.None, m_RemotePoint);

    private void Touch() => Interlocked.Exchange(ref _lastHeardMs, Environment.TickCount64);

    private void HandleRecvQueue(Kcp kcp)
    {
        m_RecvQueue.Switch();
        while (!m_RecvQueue.Empty())
        {
            var datagram = m_RecvQueue.Pop();
            if (kcp.Input(datagram) < 0)
            {
                // Not a datagram of this conversation (a plain broadcast, say): it is the message itself.
                m_Listener?.Invoke(datagram, datagram.Length, m_RemotePoint);
                return;
            }

            m_NeedKcpUpdateFlag = true;
            for (var size = kcp.PeekSize(); size >= 0; size = kcp.PeekSize())
            {
                // An empty message is taken out too, so that it cannot hold up the ones behind it.
                var message = new byte[size];
                if (kcp.Recv(message) > 0)
                {
                    m_Listener?.Invoke(message, size, m_RemotePoint);
                }
            }
        }
    }
}
