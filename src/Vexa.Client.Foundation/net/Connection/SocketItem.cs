using System.Net.Sockets;
using SGF;
using SGF.Network;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Net;

/// <summary>
/// One connection attempt: its own socket, reassembly buffer and two background threads. "socket_thread"
/// connects and sends (the verify request first, the queue only once verified), one frame per pass: it sleeps
/// 1 ms after a sent frame and 20 ms when nothing was sent, which bounds the send rate to a frame a millisecond;
/// "socket_ReceiveThread" reads, cuts and parses frames. Closing happens on the main thread and waits for both threads to end, so
/// nothing of a closed attempt runs or logs afterwards.
/// </summary>
public sealed class SocketItem
{
    private const int ReadSize = 4096;
    private const int SendTimeoutMs = 1000;
    private const int SentPauseMs = 1;
    private const int IdlePauseMs = 20;
    private const int ConnectingPauseMs = 1;
    private static readonly TimeSpan ThreadEndPatience = TimeSpan.FromSeconds(2);

    /// <summary>Closed: (reconnect wanted, this attempt was a reconnect). Main thread.</summary>
    public volatile Action<bool, bool>? OnSocketClose;
    public volatile Action? OnSocketConnected;
    public volatile bool IsReConnect;

    /// <summary>
    /// A parsed message answered on the receive thread (<see cref="ReceiveThreadCommands"/>) and the attempt it came
    /// on; every other message is held in <see cref="Received"/>. Receive thread.
    /// </summary>
    public volatile Action<MessageHandleData, SocketItem>? OnReceiveMessage;

    /// <summary>Every whole frame of the last read has been decoded. Receive thread.</summary>
    public volatile Action<SocketItem>? OnReadDecoded;

    /// <summary>The next record to send once verified, or none; called until it answers none. Socket thread.</summary>
    public volatile Func<SendMsgData?>? OnTryGetSendMsgData;

    public readonly string SocketName;

    /// <summary>The messages of the read being decoded, for the receiver to hold until <see cref="OnReadDecoded"/>. Receive thread.</summary>
    public readonly ReceivedMessageRun Received = new();

    private readonly DataBuffer _databuffer = new(1024);
    private readonly ManualResetEventSlim _stopped = new();
    private readonly Action<MessageHandleData> _deliver;
    private readonly ClientVerifyReq clientVerifyReq;
    private readonly string _ip;
    private readonly int _port;
    private readonly ProtocolType _protocolType;
    private readonly Lock _threadsLock = new();

    private Thread? _sendThread;
    private Thread? _receiveThread;
    private volatile Socket? curSocket;
    private volatile bool socketThreadFlag;
    private volatile bool overTimeFlag;
    private volatile bool verifyFalg;
    private SendMsgData? verifyMsg;
    private int receiveLength;

    private SocketItem(ulong pid, string token, string ip, int port, ProtocolType protocolType, bool isReConnect, string socketName)
    {
        clientVerifyReq = new ClientVerifyReq { Source = 0, PID = pid, Token = token, SessState = 1 };
        _ip = ip;
        _port = port;
        _protocolType = protocolType;
        IsReConnect = isReConnect;
        SocketName = socketName;
        _deliver = record => OnReceiveMessage?.Invoke(record, this);
    }

    /// <summary>The game loop the attempt was opened in: its reports go to that loop only, never to a later one.</summary>
    public int Loop { get; } = MainThread.CurrentLoop;

    public bool IsConnected => curSocket is { Connected: true } && socketThreadFlag && verifyFalg;

    /// <summary>The attempt's flag is set: it runs.</summary>
    public bool IsRunning => socketThreadFlag;

    public string TagFlag => string.Format("{0} [SocketItem_{1}] , curSocket: {2} ", SocketTags.Now(), SocketName, curSocket?.GetHashCode().ToString() ?? "");

    /// <summary>Creates an attempt; <paramref name="subscribe"/> wires its events before its threads start.</summary>
    public static SocketItem Start(ulong pid, string token, string ip, int port, ProtocolType protocolType, bool isReConnect,
        string socketName, Action<SocketItem> subscribe)
    {
        var item = new SocketItem(pid, token, ip, port, protocolType, isReConnect, socketName);
        subscribe(item);
        item.StartSocket();
        return item;
    }

    /// <summary>Closes the attempt at the caller's request (main thread).</summary>
    public void End(bool reconnectWanted)
    {
        Debuger.Internal_Log(string.Format("{0} 由外部接口 End 关闭socket, 准备关闭socket, 需要重连: {1}", TagFlag, reconnectWanted));
        CloseSocket(reconnectWanted);
    }

    private void StartSocket()
    {
        socketThreadFlag = true;
        overTimeFlag = false;
        verifyFalg = false;
        verifyMsg = SocketDataPools.Instance.GetMsgData((int)CustomMsgID.ClientVerifyReq, clientVerifyReq, false, 0);
        _sendThread = new Thread(SocketLoop) { Name = "socket_thread", IsBackground = true };
        _sendThread.Start();
        DelayInvoker.DelayInvoke(GetHashCode(), SocketConstValue.CONNECT_OVER_TIME, _ => OnConnectingOverTime());
    }

    private void SocketLoop()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, _protocolType) { SendTimeout = SendTimeoutMs };
        curSocket = socket;
        Debuger.Internal_Log(TagFlag + " BeginConnect 准备开始 socket 异步连接,超时由 外部主线程设置");
        try
        {
            socket.BeginConnect(_ip, _port, OnConnected, socket);
        }
        catch (Exception e)
        {
            Debuger.Internal_LogWarning(TagFlag + " EndConnect 出现异常, 准备关闭 socket e: " + e.Message);
            OnExceptionCloseConnect(true);
        }

        // The pauses end early once the attempt is closed.
        while (socketThreadFlag)
        {
            _stopped.Wait(!socket.Connected ? ConnectingPauseMs : TrySendOne(socket) ? SentPauseMs : IdlePauseMs);
        }

        CloseConnect(socket);
    }

    private void OnConnected(IAsyncResult result)
    {
        var socket = (Socket)result.AsyncState!;
        Debuger.Internal_Log(string.Format("{0} 进入 连接回调, 超时标志为 {1}, 先 结束 socket.BegineConnect", TagFlag, overTimeFlag));
        try
        {
            socket.EndConnect(result);
        }
        catch (Exception e)
        {
            Debuger.Internal_LogWarning(TagFlag + " EndConnect 出现异常, 准备关闭 socket e: " + e.Message);
            OnExceptionCloseConnect(true);
            return;
        }

        if (overTimeFlag)
        {
            Debuger.Internal_Log(TagFlag + " 进入 连接回调超时, 因为不确定 连接回调何时执行,所有在超时 定时器中去关闭 socket, 此时回调不做任何事");
            return;
        }

        Debuger.Internal_Log(TagFlag + " 进入 连接成功的回调 , 准备开启 收 线程");
        lock (_threadsLock)
        {
            if (!socketThreadFlag)
            {
                return;
            }

            _receiveThread = new Thread(ReceiveLoop) { Name = "socket_ReceiveThread", IsBackground = true };
            _receiveThread.Start(socket);
        }

        OnSocketConnected?.Invoke();
    }

    /// <summary>
    /// Sends one frame: the verify request before verification (once), the next queued record after it; true when a
    /// frame went out. Socket thread.
    /// </summary>
    private bool TrySendOne(Socket socket)
    {
        SendMsgData? record;
        if (!verifyFalg)
        {
            record = verifyMsg;
            verifyMsg = null;
        }
        else
        {
            record = OnTryGetSendMsgData?.Invoke();
        }

        if (record is null)
        {
            return false;
        }

        var cmd = record.cmd;
        try
        {
            socket.Send(SocketDataPools.Instance.FormateRetMsgData(record));
            return true;
        }
        catch (Exception e)
        {
            Debuger.Internal_Log(string.Format("{0}  Send 发送线程 cmd:{1} 发生异常 , e: {2}", TagFlag, cmd, e.Message));
            OnExceptionCloseConnect(true);
            return false;
        }
    }

    private void ReceiveLoop(object? state)
    {
        var socket = (Socket)state!;
        while (true)
        {
            if (!socketThreadFlag)
            {
                Debuger.Internal_LogWarning(TagFlag + " 接收线程 结束!!!");
                return;
            }

            if (!socket.Connected)
            {
                _stopped.Wait(5);
            }
            else if (!ReceiveOnce(socket))
            {
                return;
            }
        }
    }

    private bool ReceiveOnce(Socket socket)
    {
        try
        {
            var free = _databuffer.FreeSpace(ReadSize);
            receiveLength = socket.Receive(free.Array!, free.Offset, ReadSize, SocketFlags.None);
        }
        catch (Exception e)
        {
            // Closing the attempt under a blocking read lands here too; the close it asks for then finds it closed.
            Debuger.Internal_LogWarning(string.Format("{0} 接收发生异常, receiveLength: {1}, 异常 e: {2} ", TagFlag, receiveLength, e.Message));
            OnExceptionCloseConnect(true);
            return false;
        }

        if (receiveLength == 0)
        {
            Debuger.Internal_LogWarning(string.Format("{0} 接收receiveLength: {1}, Connected: {2},准备断开 socket ", TagFlag, receiveLength, socket.Connected));
            OnExceptionCloseConnect(true);
            return false;
        }

        _databuffer.Commit(receiveLength);
        try
        {
            FrameDecoder.DecodeAll(_databuffer, SocketName, Received, _deliver);
        }
        finally
        {
            OnReadDecoded?.Invoke(this);
        }

        if (_databuffer.IsBroken)
        {
            Debuger.Internal_LogError(string.Format("{0} 收到非法帧长度 {1} (至少 2), 准备断开 socket", TagFlag, _databuffer.RefusedLength));
            OnExceptionCloseConnect(true);
            return false;
        }

        return true;
    }

    /// <summary>The verify reply arrived (receive thread): the send queue opens, or stays shut.</summary>
    internal void MarkVerified(bool verified) => verifyFalg = verified;

    private void OnConnectingOverTime()
    {
        Debuger.Internal_Log(string.Format("{0} 进入 OnConnectingOverTime 回调, 线程 标记 socketThreadFlag: {1}", TagFlag, socketThreadFlag));
        if (!socketThreadFlag)
        {
            Debuger.Internal_Log(TagFlag + " 线程已经被关闭, 不需要做超时处理");
        }
        else if (verifyFalg)
        {
            Debuger.Internal_Log(TagFlag + " 在超时逻辑之前，已经收到了 验证成功的通知, 不需要做超时处理");
        }
        else
        {
            overTimeFlag = true;
            Debuger.Internal_Log(TagFlag + " 连接超时, 准备 超时关闭socket");
            CloseSocket(true);
        }
    }

    /// <summary>A send or receive failed: close on the main thread, reconnecting only a verified attempt.</summary>
    private void OnExceptionCloseConnect(bool reconnectWanted)
    {
        if (!verifyFalg)
        {
            Debuger.Internal_LogWarning(TagFlag + " 连接进入收发异常, 同时 验证消息 回复还未收到!!!");
            reconnectWanted = false;
        }

        MainThread.Post(Loop, () => CloseSocket(reconnectWanted));
    }

    private void CloseSocket(bool reconnectWanted)
    {
        Thread? sender, receiver;
        lock (_threadsLock)
        {
            if (!socketThreadFlag)
            {
                return;
            }

            socketThreadFlag = false;
            (sender, receiver) = (_sendThread, _receiveThread);
        }

        // The send thread shuts the socket down on its way out, which also ends a receive in progress.
        _stopped.Set();
        Join(sender);
        Join(receiver);
        Received.Retire();
        OnSocketConnected = null;
        OnReceiveMessage = null;
        OnTryGetSendMsgData = null;
        var onClose = OnSocketClose;
        onClose?.Invoke(reconnectWanted, IsReConnect);
        OnSocketClose = null;
        IsReConnect = false;
    }

    private void Join(Thread? thread)
    {
        if (thread is not null && thread != Thread.CurrentThread && !thread.Join(ThreadEndPatience))
        {
            Debuger.Internal_LogWarning(TagFlag + " " + thread.Name + " did not end in time");
        }
    }

    private void CloseConnect(Socket socket)
    {
        var started = DateTime.UtcNow;
        Debuger.Internal_Log(TagFlag + " CloseConnect  start >>>>>>>>>>>>>>>>");
        try
        {
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception e)
        {
            Debuger.Internal_Log(TagFlag + " CloseConnect 关闭 Exception:  " + e.Message);
        }

        Debuger.Internal_Log(TagFlag + " CloseConnect 准备释放 连接");
        socket.Close();
        socket.Dispose();
        Debuger.Internal_Log(string.Format("{0} CloseConnect 释放 结束 , cost : {1} ms", TagFlag, (long)(DateTime.UtcNow - started).TotalMilliseconds));
        curSocket = null;
        Debuger.Internal_Log(TagFlag + " CloseConnect  end ------------------");
    }
}
