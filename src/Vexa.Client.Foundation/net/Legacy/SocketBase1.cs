/*
 * Runs one game connection as a state machine: Connect starts an asynchronous connect,
 * OnConnectResult takes its outcome and starts a receiving and a sending thread, and ChangeState
 * with Enter carries out what a state demands. The send methods only queue; the sending thread
 * drains the queue, while the receiving thread cuts frames and passes them to the network manager.
 * Threads report errors through PostError, which leads to ReConnect. The socket in _socket
 * identifies the current connection: callbacks and threads holding another one stop or do nothing.
 * SetVerify belongs before Connect, and the caller reports the verification result through
 * ChangeState.
 */
using System.Net.Sockets;
using Google.Protobuf;
using ProtoMsg;
using SGF;
using SGF.Network;
using SGF.Time;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Net;

/// <summary>
/// An older form of the game connection in which one class owns the socket, its receive and send threads,
/// the send queue, verification and reconnection, with its own state machine. Nothing in the client creates
/// one: both connections of the network service are <see cref="SocketBase"/>. The frames it cuts go nowhere:
/// the network service takes nothing from this class.
/// </summary>
public sealed class SocketBase1
{
    public const int MAX_RECONNECT_TIMES = 3;

    /// <summary>
    /// Counts attempts across successful connects too, which reset only reconnectTimes; a link that
    /// keeps connecting and dropping is thus given up at the fifth attempt.
    /// </summary>
    private const int MaxTotalReconnects = 4;
    private const float ConnectTimeoutSeconds = 3f;
    private const int RecvBufferSize = 4096;
    private const long SlowStepMs = 2;
    private const int RpcCmd = 58;
    private const int RelayCmd = (int)MsgIDEnum.Client2CenterReqID;

    private readonly string socketName;
    private readonly DataBuffer _reassembly = new(1024);
    private readonly byte[] _recvBuffer = new byte[RecvBufferSize];
    private readonly Queue<SendMsgData> _sendQueue = new();
    private readonly RPCMsg _rpcMsg = new();
    private readonly Client2CenterReq _client2CenterReq = new();

    private string _host = "";
    private int _port;
    private ProtocolType _protocol = ProtocolType.Tcp;
    /// <summary>
    /// Volatile, because the two threads read these fields without a lock while the state machine
    /// changes them.
    /// </summary>
    private volatile bool isConnected;
    private volatile Socket? _socket;
    private volatile bool _receiveRunning;
    private volatile bool _sendRunning;
    private int reconnectTimes;
    private int totalReconectTimes;
    private (int Cmd, object Record, bool Scrambled)? _verify;

    private readonly Func<ulong> _playerId;

    /// <summary>A connection named <paramref name="name"/>; <paramref name="playerId"/> answers the logged-in player's id.</summary>
    public SocketBase1(string name, Func<ulong> playerId)
    {
        socketName = name;
        _playerId = playerId;
    }

    /// <summary>Closed (flag: a forced close).</summary>
    public event Action<bool>? OnClose;

    /// <summary>
    /// Raised after verification succeeded, not when the socket connects.
    /// </summary>
    public event Action? OnConnected;

    /// <summary>
    /// The second value is the attempt number for ReConnect, 5 for WeakConnect, 0 for
    /// ReConnectFailed and otherwise null.
    /// </summary>
    public event Action<SocketNetStateEnum, object?>? OnNetStateChange;

    /// <summary>A frame went out (command id, success).</summary>
    public event Action<int, bool>? OnSend;

    public SocketState State { get; private set; }

    /// <summary>
    /// While true, errors no longer lead to a reconnect. A forced close sets it; a successful
    /// connect or ReConnectByUser clears it.
    /// </summary>
    public bool CloseAutoConnect { get; private set; }

    /// <summary>
    /// True from the socket connect on, so also while verification is still open.
    /// </summary>
    public bool IsConnected => isConnected;

    public string SocketName => socketName;

    /// <summary>The world module, when it exists.</summary>
    public BusinessModule? WorldModule => ModuleManager.Instance.GetModule(ModuleDef.Name.VexaWorldModule);

    /// <summary>The request sent first on every connection.</summary>
    public void SetVerify(int cmd, object record, bool scrambled) => _verify = (cmd, record, scrambled);

    /// <summary>Connects unless already connected: a stream connect with a 3-second check keyed by the socket.</summary>
    public void Connect(string host, int port, ProtocolType protocol)
    {
        if (isConnected)
        {
            return;
        }

        _host = host;
        _port = port;
        _protocol = protocol;
        if (_socket is not null)
        {
            CloseSocket(false);
        }

        // Leaves a closed state before the attempt starts, since the guard refuses time-out and
        // failure from there and no retry would follow.
        ChangeState(SocketState.TryConnecting);
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, protocol);
        _socket = socket;
        // Keyed by the socket so that OnConnectResult can cancel it; the check inside ignores a
        // timer whose socket has been replaced.
        DelayInvoker.DelayInvoke(socket, ConnectTimeoutSeconds, _ =>
        {
            if (_socket == socket)
            {
                ChangeState(SocketState.ConnnectOutTime);
            }
        });
        try
        {
            // The callback may run on a pool thread, so the result is posted to the main thread
            // before it touches the state.
            socket.BeginConnect(host, port, result => MainThread.Post(() => OnConnectResult(socket, result)), null);
        }
        catch (SocketException)
        {
            ChangeState(SocketState.ConnnectFail);
        }
    }

    /// <summary>A reconnect the user asked for: fresh counts, auto-reconnect on.</summary>
    public void ReConnectByUser()
    {
        // The flag has to be cleared before ReConnect, which returns at once while it is set; a
        // live connection is closed and opened anew.
        reconnectTimes = 0;
        totalReconectTimes = 0;
        CloseAutoConnect = false;
        ReConnect();
    }

    public void Close() => ChangeState(SocketState.DisConnected);

    /// <summary>
    /// Unlike Close, this also blocks automatic reconnects.
    /// </summary>
    public void ForceClose() => ChangeState(SocketState.ForceDisConnected);

    public void Send(int cmd, byte[] bytes, bool scrambled = false) => Enqueue(SocketDataPools.Instance.GetMsgData(cmd, bytes, scrambled, cmd));

    public void Send(int cmd, IMessage message, bool scrambled = false) => Send(cmd, message.ToByteArray(), scrambled);

    /// <summary>Queues a fixed-layout record; one that serialises to nothing is dropped.</summary>
    public void SendRecord(int cmd, object record, bool scrambled = false)
    {
        var data = SocketDataPools.Instance.GetMsgData(cmd, record, scrambled, cmd);
        if (data.result)
        {
            Enqueue(data);
        }
    }

    /// <summary>Queues a request inside the RPC record, its command id looked up by its type name.</summary>
    public void SendRPC(ServerType serverType, IMessage message, bool scrambled = false)
    {
        if (ProtoDic.Instance.GetProtoInfoByName(message.Descriptor.Name) is not { } info)
        {
            Debuger.LogError(string.Format("[{0}] SendRPCMsg name : {1} has no protoinfo", socketName, message.Descriptor.Name));
            return;
        }

        // The source is 0 here, where SendRPCFromScript passes the player's id.
        SendRpcRecord((byte)serverType, 0, info.Name, info.cmd, message, scrambled);
    }

    /// <summary>A script's RPC by command id: the table's server kind, the player as source, the table's name.</summary>
    public void SendRPCFromScript(int cmd, IMessage message, bool scrambled = false)
    {
        // An id missing from the table is ignored without a log line.
        if (ProtoDic.Instance.GetProtoInfoByCmd(cmd) is { } info)
        {
            SendRpcRecord(info.ServerType, _playerId(), info.Name, cmd, message, scrambled);
        }
    }

    /// <summary>Queues a request relayed by its type name, unscrambled.</summary>
    public void SendClient2Center(IMessage message)
    {
        _client2CenterReq.MsgName = message.Descriptor.Name;
        _client2CenterReq.MsgData = message.ToByteString();
        Send(RelayCmd, _client2CenterReq);
    }

    private void SendRpcRecord(byte serverType, ulong source, string name, int cmd, IMessage message, bool scrambled)
    {
        // Without a payload the message is dropped before the shared record is touched.
        if (SocketUtils.RPCMsgSerializer(message.ToByteArray(), cmd) is not { } payload)
        {
            return;
        }

        _rpcMsg.ServerType = serverType;
        _rpcMsg.SrcEntityID = source;
        _rpcMsg.MethodName = name;
        _rpcMsg.Data = payload;
        var data = SocketDataPools.Instance.GetMsgData(RpcCmd, _rpcMsg, scrambled, cmd);
        if (data.result)
        {
            Enqueue(data);
        }
    }

    private void Enqueue(SendMsgData data)
    {
        // Locked against the sending thread. What is queued before verification begins is lost,
        // because entering Verify empties the queue.
        lock (_sendQueue)
        {
            _sendQueue.Enqueue(data);
        }
    }

    private void OnConnectResult(Socket socket, IAsyncResult result)
    {
        DelayInvoker.CancelInvoke(socket);
        if (_socket != socket)
        {
            return;
        }

        try
        {
            socket.EndConnect(result);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            ChangeState(SocketState.ConnnectFail);
            return;
        }

        isConnected = true;
        // Runs through Connected into Verify before this connection's threads start, so the
        // verification request, if one is set, is already queued and goes out first.
        ChangeState(SocketState.Connected);
        // Set before the threads start, as both loops end as soon as their flag is false.
        _receiveRunning = true;
        _sendRunning = true;
        new Thread(() => ReceiveLoop(socket)) { Name = "Socket-Receive", IsBackground = true }.Start();
        new Thread(() => SendLoop(socket)) { Name = "Socket-Send", IsBackground = true }.Start();
    }

    /// <summary>Applies a state change asked by a callback, refusing those the guard does not allow.</summary>
    public void ChangeState(SocketState next)
    {
        // Refuses three cases: WeakConnect10s while the state's number is 999 or less; a late
        // connect, receive or verification outcome after a close; and VerifySuccessed from any
        // state but Verify. A ReceiveError arriving in DisConnected, for example, is logged and
        // starts no reconnect.
        var refused = next == SocketState.WeakConnect10s && State <= (SocketState)999
            || State is SocketState.DisConnected or SocketState.ForceDisConnected
               && next is SocketState.ConnnectOutTime or SocketState.ConnnectFail or SocketState.ReceiveError or SocketState.NormalConnect or SocketState.VerifySuccessed
            || next == SocketState.VerifySuccessed && State != SocketState.Verify;
        if (refused)
        {
            Debuger.LogError(string.Format("[{0}] state change {1} -> {2} refused", socketName, State, next));
            return;
        }

        // Set before Enter, which may change the state again: after ChangeState(Connected) on a
        // live socket the state is already Verify.
        State = next;
        Enter(next);
    }

    private void Enter(SocketState state)
    {
        switch (state)
        {
            case SocketState.ConnnectOutTime:
            case SocketState.ConnnectFail:
            case SocketState.ReceiveError:
            case SocketState.WeakConnect10s:
                ReConnect();
                break;
            case SocketState.DisConnected:
                CloseSocket(false);
                break;
            case SocketState.ForceDisConnected:
                CloseAutoConnect = true;
                CloseSocket(true);
                break;
            case SocketState.Connected when _socket is { Connected: true }:
                reconnectTimes = 0;
                CloseAutoConnect = false;
                ChangeState(SocketState.Verify);
                break;
            case SocketState.Verify:
                // Emptied so that nothing queued for an earlier connection precedes the
                // verification request.
                lock (_sendQueue)
                {
                    _sendQueue.Clear();
                }

                if (_verify is var (cmd, record, scrambled))
                {
                    SendRecord(cmd, record, scrambled);
                }

                break;
            case SocketState.VerifySuccessed:
                // The state moves on first, so OnConnected handlers are called after the
                // NormalConnect notice.
                ChangeState(SocketState.NormalConnect);
                OnConnected?.Invoke();
                break;
            case SocketState.VerifyFailed:
                // Closes first, so listeners get OnClose(true) before the VerifyFailed notice.
                ChangeState(SocketState.ForceDisConnected);
                OnNetStateChange?.Invoke(SocketNetStateEnum.VerifyFailed, null);
                break;
            case SocketState.NormalConnect:
                OnNetStateChange?.Invoke(SocketNetStateEnum.NormalConnect, null);
                break;
            case SocketState.WeakConnect5s:
                OnNetStateChange?.Invoke(SocketNetStateEnum.WeakConnect, 5);
                break;
        }
    }

    private void ReConnect()
    {
        if (CloseAutoConnect)
        {
            return;
        }

        reconnectTimes++;
        totalReconectTimes++;
        // The counts are raised before the test: attempts 1 to 3 are announced and made, and a
        // fourth in a row ends in ReConnectFailed and a forced close, which also resets the total.
        if (reconnectTimes > MAX_RECONNECT_TIMES || totalReconectTimes > MaxTotalReconnects)
        {
            OnNetStateChange?.Invoke(SocketNetStateEnum.ReConnectFailed, 0);
            ChangeState(SocketState.ForceDisConnected);
            return;
        }

        OnNetStateChange?.Invoke(SocketNetStateEnum.ReConnect, reconnectTimes);
        // Closing clears isConnected, without which Connect would return at once; each retry
        // therefore raises OnClose(false) first.
        ChangeState(SocketState.DisConnected);
        Connect(_host, _port, _protocol);
    }

    private void CloseSocket(bool forced)
    {
        isConnected = false;
        if (forced)
        {
            CloseAutoConnect = true;
            totalReconectTimes = 0;
        }

        lock (_sendQueue)
        {
            _sendQueue.Clear();
        }

        _receiveRunning = false;
        _sendRunning = false;
        var socket = _socket;
        // Cleared before the socket is closed: the receive that the close aborts then finds its
        // socket no longer current, and its error starts no reconnect.
        _socket = null;
        if (socket is not null)
        {
            try
            {
                // Throws for a socket that never connected; Close below still runs then.
                socket.Shutdown(SocketShutdown.Both);
                socket.Disconnect(false);
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                // Already gone; closing is all that is left.
            }

            socket.Close();
        }

        // Every close is told, also one that found no socket to shut.
        OnClose?.Invoke(forced);
    }

    private void ReceiveLoop(Socket socket)
    {
        while (_receiveRunning && _socket == socket)
        {
            var started = TimeUtils.ClientNowStampMilli;
            try
            {
                var count = socket.Receive(_recvBuffer);
                // Zero bytes mean the peer has closed; thrown as a reset, it takes the same way as
                // other errors.
                if (count == 0)
                {
                    throw new SocketException((int)SocketError.ConnectionReset);
                }

                _reassembly.AddBuffer(_recvBuffer, count);
                // One receive may bring several frames or only part of one; an incomplete rest
                // stays in _reassembly for the next round.
                while (_reassembly.ContainData())
                {
                    if (SocketUtils.GetMsgData(_reassembly) is { } frame)
                    {
                        frame.socketName = socketName;
                        NetworkManager.Instance.AddMessageData(frame);
                    }
                }

                if (_reassembly.IsBroken)
                {
                    throw new InvalidDataException("frame length " + _reassembly.RefusedLength + " refused");
                }
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidDataException)
            {
                PostError(socket);
                return;
            }

            LogSlow("receive", started);
            Thread.Sleep(1);
        }
    }

    private void SendLoop(Socket socket)
    {
        while (_sendRunning && _socket == socket)
        {
            SendMsgData? next = null;
            if (isConnected)
            {
                // The lock covers only the dequeue, so a slow socket send does not hold up callers
                // who queue.
                lock (_sendQueue)
                {
                    _sendQueue.TryDequeue(out next);
                }
            }

            if (next is null)
            {
                Thread.Sleep(3);
                continue;
            }

            var started = TimeUtils.ClientNowStampMilli;
            var cmd = next.cmd;
            try
            {
                var frame = SocketDataPools.Instance.FormateRetMsgData(next);
                // A partial send reports false; a socket exception raises no OnSend and goes to
                // PostError instead.
                var sent = socket.Send(frame) == frame.Length;
                MainThread.Post(() => OnSend?.Invoke(cmd, sent));
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                PostError(socket);
                return;
            }

            LogSlow("send", started);
            Thread.Sleep(1);
        }
    }

    /// <summary>A thread's error reaches the state machine on the main thread, if the socket is still current.</summary>
    private void PostError(Socket socket) => MainThread.Post(() =>
    {
        // Tested when the posted call runs, not when the error occurs: both threads may report the
        // same broken socket, and once the first report has replaced it, the second does nothing.
        if (_socket == socket)
        {
            ChangeState(SocketState.ReceiveError);
        }
    });

    /// <summary>Logs a step that took longer than 2 ms on the client clock.</summary>
    private void LogSlow(string step, long startedMilli)
    {
        var took = TimeUtils.ClientNowStampMilli - startedMilli;
        // The time of a receive includes the wait for data, as the clock starts before the
        // blocking call.
        if (took > SlowStepMs)
        {
            Debuger.Log(string.Format("[{0}] {1} took {2} ms", socketName, step, took));
        }
    }
}
