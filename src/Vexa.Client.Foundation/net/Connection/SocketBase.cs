using System.Globalization;
using System.Net.Sockets;
using Google.Protobuf;
using ProtoMsg;
using SGF;
using SGF.Network;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Net;

/// <summary>
/// One logical connection to a game server. It outlives its sockets: every attempt is a new
/// <see cref="SocketItem"/>, while this object keeps the address, the credentials, the send queue, the
/// reconnect counters, the state and the events. Requests queued before verification leave after it, in order.
/// All state switching runs on the main thread; the send queue is shared with the socket thread under its lock.
/// </summary>
public sealed class SocketBase
{
    private const int RpcEnvelopeCmd = (int)CustomMsgID.RPCMsg;
    private const int RelayCmd = (int)MsgIDEnum.Client2CenterReqID;

    public event Action<SocketViewState>? OnSocketViewStateChange;
    public SocketViewState curSocketViewState;

    /// <summary>The connection was ended by its owner (flag: forced close).</summary>
    public event Action<bool>? OnSocketClose;

    public event Action<E_SocketState>? OnSocketStateChange;
    public E_SocketState curSocketState;

    public readonly Ping ping;
    public readonly string SocketName;

    private readonly Queue<SendMsgData> sendMsgCache = new();
    private readonly Client2CenterReq client2CenterReq = new();
    private readonly Action<MessageHandleData, ReceivedMessageRun> _hold;
    private readonly Action<ReceivedMessageRun> _handOff;
    private readonly object _reconnectGroup = new();
    private readonly Action _verifySucceeded;
    private readonly Action _verifyFailed;

    private ulong _pid;
    private string _token = "";
    private string _ip = "";
    private int _port;
    private ProtocolType _protocolType = ProtocolType.Tcp;
    private SocketItem? _curSocketItem;
    private int _reconnectTimes;
    private int _totalReconectTimes;
    private bool _reconnectPending;

    /// <param name="socketName">"game" or "battle".</param>
    /// <param name="hold">Takes a received message other than a heartbeat reply into the run of its read (receive thread).</param>
    /// <param name="handOff">Hands a read's run on once all its frames are decoded (receive thread).</param>
    public SocketBase(string socketName, Action<MessageHandleData, ReceivedMessageRun> hold, Action<ReceivedMessageRun> handOff)
    {
        SocketName = socketName;
        _hold = hold;
        _handOff = handOff;
        ping = new Ping(this);
        _verifySucceeded = () => OnVerifyResult(true);
        _verifyFailed = () => OnVerifyResult(false);
    }

    public bool IsConnceted => _curSocketItem is { IsConnected: true };

    public Ping CurPing => ping;

    public string TagFlag => string.Format("{0} [SocketBaseNew_{1}]", SocketTags.Now(), GetHashCode());

    /// <summary>Attempts begun since the last <see cref="ReStart"/>; names the next attempt.</summary>
    public int TotalReconnectTimes => _totalReconectTimes;

    /// <summary>
    /// Starts from an address text "host:port". A text of more than two parts is logged and its first two used;
    /// one without a colon or with a port that is no number is refused with an error.
    /// </summary>
    public void Start(string address, ulong pid, string token, ProtocolType protocolType)
    {
        var parts = address.Split(':');
        if (parts.Length > 2)
        {
            Debuger.Internal_LogError("[Socket] connect url: " + address + " 服务器给的 地址错误!!!");
        }

        if (parts.Length < 2 || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var port) || port > ushort.MaxValue)
        {
            Debuger.Internal_LogError("[Socket] connect url: " + address + " 缺少端口或端口不是数字, 不连接");
            return;
        }

        Start(parts[0], port, pid, token, protocolType);
    }

    public void Start(string host, int port, ulong pid, string token, ProtocolType protocolType)
    {
        _ip = host;
        _port = port;
        _pid = pid;
        _token = token;
        _protocolType = protocolType;
        ConnectSocket(false);
        ping.Start();
    }

    /// <summary>Fresh reconnect counters, then a reconnect.</summary>
    public void ReStart()
    {
        _reconnectTimes = 0;
        _totalReconectTimes = 0;
        CancelPendingReconnect();
        EndSocket();
        TryReConnect();
    }

    public void ReConnect()
    {
        CancelPendingReconnect();
        EndSocket();
        TryReConnect();
    }

    /// <summary>Ends the connection: a pending reconnect is cancelled, the attempt closed, heartbeats stopped.</summary>
    public void End()
    {
        CancelPendingReconnect();
        EndSocket();
        ping.End();
        SwitchSocketState(E_SocketState.None);
        OnSocketClose?.Invoke(true);
    }

    /// <summary>The ping reconnect box's "keep waiting": normal view and state, cleared statistics, a heartbeat now.</summary>
    public void ReStartPing()
    {
        ReSetPing();
        ping.StartSendPing();
    }

    public void ReSetPing()
    {
        curSocketViewState = SocketViewState.None;
        ping.Reset();
    }

    /// <summary>Test hook: drops the attempt and reconnects with the stored token.</summary>
    public void TestReconnect()
    {
        EndSocket();
        OnActionSocketClose(true, false);
    }

    public void TestPing() => ping.TestPing = !ping.TestPing;

    /// <summary>Queues a request for the server kind inside the RPC record.</summary>
    public void SendRPCMsg(ServerType serverType, IMessage message, bool isEncrypt, ulong entityId, bool changeTarget, bool mirror)
    {
        if (changeTarget && serverType is ServerType.ServerTypeInstance or ServerType.ServerTypeScene)
        {
            serverType = ServerType.ServerTypeSpace;
        }

        var name = message.Descriptor.Name;
        if (ProtoDic.Instance.GetProtoInfoByName(name) is not { } info)
        {
            Debuger.Internal_LogError(TagFlag + " SendRPCMsg name : " + name + " has no protoinfo");
            return;
        }

        if (SocketDataPools.Instance.GetRpcMsgData(RpcEnvelopeCmd, (byte)serverType, info.Name, info.cmd, message, isEncrypt) is not { } record)
        {
            return;
        }

        SendMsgData(record);
        if (mirror)
        {
            MessageMirror.OnRpcSent(serverType, info.cmd, message, isEncrypt, entityId, changeTarget);
        }
    }

    /// <summary>Queues a fixed-layout record, serialised at once.</summary>
    public void SendCustomMsg(int cmd, object record, bool isEncrypt, int messageCmd) =>
        SendMsgData(SocketDataPools.Instance.GetMsgData(cmd, record, isEncrypt, messageCmd));

    /// <summary>Queues a protocol message under a command id of the caller's choice.</summary>
    public void SendEnumPbByteMsg(int cmd, IMessage message, bool isEncrypt) =>
        SendMsgData(SocketDataPools.Instance.GetMsgData(cmd, message.ToByteArray(), isEncrypt, cmd));

    /// <summary>Queues a request to be relayed to another server by its type name.</summary>
    public void SendClient2CenterMsg(IMessage message)
    {
        client2CenterReq.MsgName = message.Descriptor.Name;
        client2CenterReq.MsgData = message.ToByteString();
        SendEnumPbByteMsg(RelayCmd, client2CenterReq, false);
    }

    public void SendMsgData(SendMsgData data)
    {
        lock (sendMsgCache)
        {
            sendMsgCache.Enqueue(data);
        }
    }

    /// <summary>Sets what the user is shown; an unchanged state raises nothing.</summary>
    public void SetSocketViewState(SocketViewState state)
    {
        if (curSocketViewState == state)
        {
            return;
        }

        curSocketViewState = state;
        OnSocketViewStateChange?.Invoke(state);
    }

    private void ConnectSocket(bool isReconnect)
    {
        EndSocket();
        _curSocketItem = SocketItem.Start(_pid, _token, _ip, _port, _protocolType, isReconnect,
            _totalReconectTimes.ToString(CultureInfo.InvariantCulture), item =>
            {
                item.OnSocketClose = OnActionSocketClose;
                item.OnReceiveMessage = OnReceiveMessage;
                item.OnReadDecoded = OnReadDecoded;
                item.OnTryGetSendMsgData = TryGetSendMsgData;
            });
    }

    private void EndSocket()
    {
        var item = _curSocketItem;
        _curSocketItem = null;
        item?.End(false);
    }

    private void CancelPendingReconnect()
    {
        if (_reconnectPending)
        {
            _reconnectPending = false;
            DelayInvoker.CancelInvoke(_reconnectGroup);
        }
    }

    /// <summary>The next record with a payload (socket thread); records without one are dropped.</summary>
    private SendMsgData? TryGetSendMsgData()
    {
        lock (sendMsgCache)
        {
            while (sendMsgCache.TryDequeue(out var data))
            {
                if (data.result)
                {
                    return data;
                }

                MainThread.Post(() => SocketDataPools.Instance.Return(data));
            }
        }

        return null;
    }

    /// <summary>
    /// The receive-thread commands come here (<see cref="ReceiveThreadCommands"/>): a heartbeat reply goes to the
    /// ping, a verify reply opens or shuts the attempt's send queue and is reported on the main thread; every message
    /// other than the heartbeat goes on to the network service.
    /// </summary>
    private void OnReceiveMessage(MessageHandleData record, SocketItem item)
    {
        switch (record.messageCmd)
        {
            case (int)CustomMsgID.HeartBeat:
                ping.OnHeartBeatMsgID(record, item.TagFlag);
                return;
            case (int)CustomMsgID.ClientVerifySucceedRet:
                item.MarkVerified(true);
                MainThread.Post(item.Loop, _verifySucceeded);
                break;
            case (int)CustomMsgID.ClientVerifyFailedRet:
                item.MarkVerified(false);
                MainThread.Post(item.Loop, _verifyFailed);
                break;
        }

        _hold(record, item.Received);
    }

    private void OnReadDecoded(SocketItem item) => _handOff(item.Received);

    private void OnVerifyResult(bool success)
    {
        Debuger.Internal_Log(TagFlag + (success ? " OnVerifyResult 验证成功, 准备 发送" : " OnVerifyResult 验证失败, 准备 断开 socket"));
        RoadLog.Step(RoadStep.Verify, success ? "ok" : "failed");
        SwitchSocketState(success ? E_SocketState.NormalConnect : E_SocketState.VerifyFailed);
    }

    private void OnActionSocketClose(bool reconnectWanted, bool wasReconnect)
    {
        if (reconnectWanted)
        {
            Debuger.Internal_Log(TagFlag + " TryReconnectSocketWithToken 尝试重连 获取 token");
            SwitchSocketState(E_SocketState.TryReConnecting);
            TryReConnect();
        }
        else if (wasReconnect)
        {
            OnReConnectFailed();
        }
    }

    private void TryReConnect()
    {
        _curSocketItem = null;
        Debuger.Internal_Log(string.Format("{0} TryReConnect 尝试重连, _reconnectTimes: {1}, _totalReconectTimes: {2}", TagFlag, _reconnectTimes, _totalReconectTimes));
        if (_reconnectTimes >= SocketConstValue.MAX_RECONNECT_TIMES)
        {
            OnReConnectFailed();
            return;
        }

        SwitchSocketState(E_SocketState.TryReConnecting);
        _reconnectTimes++;
        _totalReconectTimes++;
        _reconnectPending = true;
        DelayInvoker.DelayInvoke(_reconnectGroup, SocketConstValue.RECONNECT_DELAY, _ =>
        {
            _reconnectPending = false;
            ConnectSocket(true);
        });
    }

    private void OnReConnectFailed()
    {
        _reconnectTimes = 0;
        Debuger.Internal_Log(TagFlag + " TryReConnect 重连失败, 准备弹出 重连失败弹窗");
        SwitchSocketState(E_SocketState.ConnnectFail);
    }

    private void SwitchSocketState(E_SocketState state)
    {
        if (curSocketState == state)
        {
            return;
        }

        curSocketState = state;
        OnSocketStateChange?.Invoke(state);
        switch (curSocketState)
        {
            case E_SocketState.VerifyFailed:
                End();
                SetSocketViewState(SocketViewState.RetrunLoginBox);
                break;
            case E_SocketState.NormalConnect:
                if (_curSocketItem is { } item)
                {
                    item.IsReConnect = false;
                }

                _reconnectTimes = 0;
                SetSocketViewState(SocketViewState.None);
                break;
            case E_SocketState.TryReConnecting:
                ping.ResetWeakPingCount();
                SetSocketViewState(SocketViewState.Connecting);
                break;
            case E_SocketState.ConnnectFail:
                SetSocketViewState(SocketViewState.ReconnectBox);
                break;
            case E_SocketState.ReConnnectFail:
                ping.End();
                SetSocketViewState(SocketViewState.RetrunLoginBox);
                break;
        }
    }
}
