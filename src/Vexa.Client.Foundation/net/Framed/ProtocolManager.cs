using Google.Protobuf;
using SGF;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace SGF.Network;

/// <summary>
/// The frame manager of the framed protocol: sends messages under protocol ids, waits for replies (protocol
/// id + 1, matched by request index) with a 10-second time-out, and turns each connection's received bytes
/// back into messages for the listeners. Each delivery is parsed from its own first byte, so a transport hands
/// over whole frames; a frame whose checksum fails empties the connection's stream. What a peer sends never
/// raises into the delivering transport: an overflowing delivery, a negative payload size and a payload that does
/// not decode are logged and dropped.
/// </summary>
public sealed class ProtocolManager : MonoSingletonEx<ProtocolManager>
{
    public const int PTLStreamMaxLen = 102400;
    public const float PTLTimeoutValue = 10.0f;
    public const string TAG = "ProtocolManager";

    private DictionaryEx<uint, Type> m_mapPTLType = new();
    private DictionaryEx<uint, PTLListenerHelper> m_mapPID2Listener = new();
    private List<PTLListenerHelper> m_lstRspListener = [];
    private DictionaryEx<uint, NetBuffer> m_mapPTLStream = new();
    private NetBuffer m_recvBufferTemp = new(PTLStreamMaxLen);
    private NetBuffer m_sendBufferTemp = new(PTLStreamMaxLen);
    private uint m_index;

    /// <summary>The connection table the frames go out through; the shared one unless set.</summary>
    internal ConnectManager? Connections { get; set; }

    /// <summary>Requests still waiting for their reply.</summary>
    public int PendingCount => m_lstRspListener.Count;

    protected override void Init()
    {
        m_mapPTLType = new();
        m_mapPID2Listener = new();
        m_lstRspListener = [];
        m_mapPTLStream = new();
        m_recvBufferTemp = new NetBuffer(PTLStreamMaxLen);
        m_sendBufferTemp = new NetBuffer(PTLStreamMaxLen);
    }

    /// <summary>The message type of a protocol id's payload (replaces an earlier one).</summary>
    public void Register(uint pid, Type type) => m_mapPTLType[pid] = type;

    public void AddListener(uint pid, ProtocolListener listener)
    {
        var helper = m_mapPID2Listener[pid];
        if (helper is null)
        {
            m_mapPID2Listener[pid] = helper = new PTLListenerHelper { pid = pid };
        }

        if (helper.listener?.GetInvocationList().Contains(listener) != true)
        {
            helper.listener += listener;
        }
    }

    public void RemoveListener(uint pid, ProtocolListener listener)
    {
        if (m_mapPID2Listener[pid] is { } helper)
        {
            helper.listener -= listener;
        }
    }

    public void Send(uint pid, IMessage? req, uint connId) => Send(pid, req, connId, null, null, null);

    public void Send<TRsp>(uint pid, IMessage? req, uint connId, ProtocolListener? listener, ErrorListener? errorListener) where TRsp : IMessage =>
        Send(pid, req, connId, typeof(TRsp), listener, errorListener);

    /// <summary>Sends a message; with a callback the request gets the next index and waits for its reply.</summary>
    public void Send(uint pid, IMessage? req, uint connId, Type? rspType, ProtocolListener? listener, ErrorListener? errorListener)
    {
        if (rspType is not null)
        {
            Register(pid + 1, rspType);
        }

        uint index = 0;
        if (listener is not null || errorListener is not null)
        {
            index = ++m_index;
            m_lstRspListener.Add(new PTLListenerHelper
            {
                pid = pid + 1, index = index, listener = listener, errorListener = errorListener, timestamp = GameTime.RealtimeSinceStartup,
            });
        }

        var payload = req is null ? [] : PBSerializer.NSerialize(req);
        var head = new ProtocolHead { pid = pid, index = index, dataSize = payload.Length, checksum = SGFEncoding.CheckSum(payload, payload.Length) };
        m_sendBufferTemp.Clear();
        head.Serialize(m_sendBufferTemp);
        m_sendBufferTemp.AddBytes(payload);
        (Connections ?? ConnectManager.Instance).Send(connId, m_sendBufferTemp.GetBytes(), m_sendBufferTemp.Length);
    }

    /// <summary>Entry for a transport's received bytes (main thread): the delivery's whole frames are decoded and dispatched.</summary>
    public void OnRecv(uint connId, byte[] buffer, int len)
    {
        var stream = m_mapPTLStream[connId];
        if (stream is null)
        {
            m_mapPTLStream[connId] = stream = new NetBuffer(PTLStreamMaxLen);
        }

        stream.Position = stream.Length;
        var count = len <= 0 ? buffer.Length : len;
        if (stream.Length + count > stream.Capacity)
        {
            Debuger.LogError(TAG, "SGFBuffer(" + stream.Length + "+" + count + ") Out of Capacity(" + stream.Capacity + ").");
            return;
        }

        stream.AddBytes(buffer, 0, len);
        while (stream.BytesAvailable > 0 && TryHandleFrame(connId, stream))
        {
            stream.Arrangement(-1);
        }
    }

    /// <summary>The time-out scan: a request unanswered for 10 seconds ends with <see cref="NetErrorCode.Timeout"/>.</summary>
    internal void CheckTimeouts(float now)
    {
        for (var i = 0; i < m_lstRspListener.Count; i++)
        {
            var pending = m_lstRspListener[i];
            if (now - pending.timestamp >= PTLTimeoutValue)
            {
                m_lstRspListener.RemoveAt(i--);
                pending.DispatchError(NetErrorCode.Timeout);
            }
        }
    }

    protected override void OnUpdate() => CheckTimeouts(GameTime.RealtimeSinceStartup);

    private bool TryHandleFrame(uint connId, NetBuffer stream)
    {
        if (stream.BytesAvailable < ProtocolHead.Length)
        {
            return false;
        }

        var head = ProtocolHead.Deserialize(stream);
        if (stream.BytesAvailable < head.dataSize)
        {
            return false;
        }

        if (head.dataSize < 0 || head.dataSize > m_recvBufferTemp.Capacity)
        {
            Debuger.LogError(TAG, string.Format("OnRecv() 缓冲空间不够！ connId:{0}, dataSize:{1}, RecvBuffCapacity:{2}", connId, head.dataSize, m_recvBufferTemp.Capacity));
            return false;
        }

        m_recvBufferTemp.Clear();
        m_recvBufferTemp.AddBytes(stream.GetBytes(), stream.Position, head.dataSize);
        stream.Skip(head.dataSize);
        if (SGFEncoding.CheckSum(m_recvBufferTemp.GetBytes(), head.dataSize) != head.checksum)
        {
            Debuger.LogError(TAG, string.Format("OnRecv() CheckSum失败！ connId:{0}, dataSize:{1}, RecvBuffSize:{2}", connId, head.dataSize, m_recvBufferTemp.Length));
            stream.Clear();
            return false;
        }

        var payload = m_recvBufferTemp.ReadBytes(head.dataSize);
        object message = payload;
        if (m_mapPTLType[head.pid] is { } type)
        {
            try
            {
                message = PBSerializer.NDeserialize(payload, type);
            }
            catch (InvalidProtocolBufferException)
            {
                Debuger.LogError(TAG, string.Format("OnRecv() 解析失败 connId:{0}, pid:{1}, dataSize:{2}", connId, head.pid, head.dataSize));
                return true;
            }
        }

        DispatchProtocol(head.pid, head.index, message);
        return true;
    }

    private void DispatchProtocol(uint pid, uint index, object message)
    {
        if (index != 0)
        {
            var at = m_lstRspListener.FindIndex(pending => pending.index == index);
            if (at >= 0)
            {
                var pending = m_lstRspListener[at];
                m_lstRspListener.RemoveAt(at);
                pending.Dispatch(message);
            }
            else
            {
                Debuger.LogWarning(TAG, string.Format("DispatchProtocol() pid:{0}, index:{1} 重复收到！", pid, index));
            }
        }

        if (m_mapPID2Listener[pid] is { } helper)
        {
            helper.Dispatch(message);
        }
        else
        {
            Debuger.LogWarning(TAG, string.Format("DispatchProtocol() pid:{0} 没有监听者！", pid));
        }
    }
}
