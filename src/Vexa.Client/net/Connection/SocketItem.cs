/*
 * Carries one stream connection from connect through verification to close. Start wires the events
 * and launches SocketLoop; its connect callback, OnConnected, launches ReceiveLoop. Received bytes
 * gather in _databuffer, are cut into frames by HandleNextFrame, and the verify reply among them
 * sets verifyFalg, which opens the outgoing queue to TrySendOne. Failures on the background
 * threads are posted to the main thread, where CloseSocket clears socketThreadFlag and reports the
 * close once. SocketLoop then leaves its loop and releases the socket. An instance serves a single
 * attempt, so a reconnect needs a new one.
 */
using System.Net.Sockets;
using SGF.Network;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Net;

/// <summary>
/// One connection attempt: its own socket, reassembly buffer and two background threads. "socket_thread"
/// connects and sends (the verify request first, the queue only once verified); "socket_ReceiveThread"
/// reads, cuts and parses frames. Closing happens on the main thread; the threads end by themselves once the
/// attempt's flag is cleared.
/// </summary>
public sealed class SocketItem
{
    /// <summary>
    /// Limits one read, not one frame: a longer frame gathers in _databuffer over several reads.
    /// </summary>
    private const int ReadSize = 4096;
    /// <summary>
    /// A send blocked for longer than this throws, and TrySendOne turns that into a close.
    /// </summary>
    private const int SendTimeoutMs = 1000;

    /// <summary>Closed: (reconnect wanted, this attempt was a reconnect). Main thread.</summary>
    public volatile Action<bool, bool>? OnSocketClose;
    /// <summary>
    /// Raised from the connect callback once the receive thread has been started, and before
    /// verification, so IsConnected is normally still false here.
    /// </summary>
    public volatile Action? OnSocketConnected;
    /// <summary>
    /// Handed to OnSocketClose as its second argument and cleared only after that handler has run.
    /// </summary>
    public volatile bool IsReConnect;

    /// <summary>A parsed message with the attempt's tag. Receive thread.</summary>
    public volatile Action<MessageHandleData, string>? OnReceiveMessage;

    /// <summary>The next record to send once verified, or none. Socket thread.</summary>
    public volatile Func<SendMsgData?>? OnTryGetSendMsgData;

    public readonly string SocketName;

    private readonly byte[] _tmpReceiveBuff = new byte[ReadSize];
    private readonly DataBuffer _databuffer = new(1024);
    private readonly ClientVerifyReq clientVerifyReq;
    private readonly string _ip;
    private readonly int _port;
    private readonly ProtocolType _protocolType;
    private readonly object _lock = new();

    private volatile Socket? curSocket;
    /// <summary>
    /// Set by StartSocket and cleared only by CloseSocket; both loops poll it, and it also makes
    /// closing a one-time step.
    /// </summary>
    private volatile bool socketThreadFlag;
    /// <summary>
    /// Tells a connect callback that arrives after the timeout not to start a receive thread.
    /// </summary>
    private volatile bool overTimeFlag;
    /// <summary>
    /// Written by the receive thread from the server's reply; it gates the send queue, IsConnected
    /// and whether a failure may ask for a reconnect.
    /// </summary>
    private volatile bool verifyFalg;
    /// <summary>
    /// Written before the socket thread starts and touched only by that thread afterwards.
    /// </summary>
    private SendMsgData? verifyMsg;
    private int receiveLength;
    /// <summary>
    /// In Environment.TickCount64 milliseconds; zero means that no deadline is set.
    /// </summary>
    private long _frameDeadline;

    private SocketItem(ulong pid, string token, string ip, int port, ProtocolType protocolType, bool isReConnect, string socketName)
    {
        clientVerifyReq = new ClientVerifyReq { Source = 0, PID = pid, Token = token, SessState = 1 };
        _ip = ip;
        _port = port;
        _protocolType = protocolType;
        IsReConnect = isReConnect;
        SocketName = socketName;
    }

    /// <summary>
    /// False while the connection is open but unverified, and false as soon as CloseSocket runs,
    /// even though the socket itself is released a little later.
    /// </summary>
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
        PlatformLog.Info(string.Format("{0} 由外部接口 End 关闭socket, 准备关闭socket, 需要重连: {1}", TagFlag, reconnectWanted));
        // The close handler runs before this returns; on an attempt that is already closed the
        // call has no effect.
        CloseSocket(reconnectWanted);
    }

    private void StartSocket()
    {
        // The flags and the verify record must be in place before the thread starts, as SocketLoop
        // would otherwise see a cleared flag and close the socket at once.
        socketThreadFlag = true;
        overTimeFlag = false;
        verifyFalg = false;
        verifyMsg = SocketDataPools.Instance.GetMsgData((int)CustomMsgID.ClientVerifyReq, clientVerifyReq, false, 0);
        new Thread(SocketLoop) { Name = "socket_thread", IsBackground = true }.Start();
        // The limit covers connecting and verification together. The timer is not cancelled when
        // the attempt closes; the callback checks the flags instead.
        DelayInvoker.DelayInvoke(GetHashCode(), SocketConstValue.CONNECT_OVER_TIME, _ => OnConnectingOverTime());
    }

    private void SocketLoop()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, _protocolType) { SendTimeout = SendTimeoutMs };
        curSocket = socket;
        PlatformLog.Info(TagFlag + " BeginConnect 准备开始 socket 异步连接,超时由 外部主线程设置");
        try
        {
            // A failure here only posts the close, so the loop below keeps turning until the main
            // thread clears the flag.
            socket.BeginConnect(_ip, _port, OnConnected, socket);
        }
        catch (Exception e)
        {
            PlatformLog.Warning(TagFlag + " EndConnect 出现异常, 准备关闭 socket e: " + e.Message);
            OnExceptionCloseConnect(true);
        }

        while (socketThreadFlag)
        {
            if (socket.Connected)
            {
                // One frame per pass: a short pause after a sent frame, 20 ms when there was
                // nothing to send, so a record queued while idle may wait about that long.
                Thread.Sleep(TrySendOne() ? 1 : 20);
            }
            else
            {
                Thread.Sleep(1);
            }
        }

        // Only this thread releases the socket. Doing so also ends a Receive that is blocked
        // without a timeout; the failure it then posts finds the flag cleared and does nothing.
        CloseConnect(socket);
    }

    private void OnConnected(IAsyncResult result)
    {
        var socket = (Socket)result.AsyncState!;
        PlatformLog.Info(string.Format("{0} 进入 连接回调, 超时标志为 {1}, 先 结束 socket.BegineConnect", TagFlag, overTimeFlag));
        try
        {
            // Throws when the connect failed, and also when the socket was released while still
            // connecting; in the second case the posted close has no effect.
            socket.EndConnect(result);
        }
        catch (Exception e)
        {
            PlatformLog.Warning(TagFlag + " EndConnect 出现异常, 准备关闭 socket e: " + e.Message);
            OnExceptionCloseConnect(true);
            return;
        }

        if (overTimeFlag)
        {
            PlatformLog.Info(TagFlag + " 进入 连接回调超时, 因为不确定 连接回调何时执行,所有在超时 定时器中去关闭 socket, 此时回调不做任何事");
            return;
        }

        PlatformLog.Info(TagFlag + " 进入 连接成功的回调 , 准备开启 收 线程");
        new Thread(ReceiveLoop) { Name = "socket_ReceiveThread", IsBackground = true }.Start(socket);
        OnSocketConnected?.Invoke();
    }

    /// <summary>Sends the verify request before verification, then the queue's next record; true when a frame went out.</summary>
    private bool TrySendOne()
    {
        SendMsgData? record;
        if (verifyFalg)
        {
            record = OnTryGetSendMsgData?.Invoke();
        }
        else
        {
            // Taken once: until verification succeeds, later passes find null, send nothing and
            // return false.
            record = verifyMsg;
            verifyMsg = null;
        }

        if (record is null || curSocket is not { } socket)
        {
            return false;
        }

        // Copied before the record is handed to FormateRetMsgData, so the log lines below do not
        // read it afterwards.
        var cmd = record.cmd;
        var messageCmd = record.messageCmd;
        var frame = SocketDataPools.Instance.FormateRetMsgData(record);
        try
        {
            // The socket is blocking, so Send returns after the whole frame is taken or throws; no
            // partial send has to be continued.
            var sent = socket.Send(frame);
            if (sent < 0)
            {
                // The frame may hold the verify token, so only its length is logged.
                PlatformLog.Error(string.Format("{0} Send 发送线程 sendCountResult: {1}, cmd: {2} ,messageCmd: {3} buf: {4} 发送 消息失败, 准备断开 socket",
                    TagFlag, sent, cmd, messageCmd, frame.Length + " bytes"));
                OnExceptionCloseConnect(true);
                return false;
            }

            return true;
        }
        catch (Exception e)
        {
            PlatformLog.Error(string.Format("{0}  Send 发送线程 cmd:{1} 发生异常 , e: {2}", TagFlag, cmd, e.Message));
            OnExceptionCloseConnect(true);
            return false;
        }
    }

    private void ReceiveLoop(object? state)
    {
        var socket = (Socket)state!;
        while (socketThreadFlag)
        {
            lock (_lock)
            {
                if (socket.Connected)
                {
                    // False means that a close has already been posted, so the thread can end
                    // without waiting for the flag.
                    if (!ReceiveOnce(socket))
                    {
                        return;
                    }
                }
                else
                {
                    Thread.Sleep(5);
                }
            }
        }

        PlatformLog.Warning(TagFlag + " 接收线程 结束!!!");
    }

    /// <summary>
    /// Does one blocking read, which may bring part of a frame, one frame or several; returns false
    /// once the attempt is to end.
    /// </summary>
    private bool ReceiveOnce(Socket socket)
    {
        if (!ArmFrameTimeout(socket))
        {
            return false;
        }

        try
        {
            // Can time out only while part of a frame is held, since ArmFrameTimeout otherwise
            // sets the timeout to 0, which waits without limit.
            receiveLength = socket.Receive(_tmpReceiveBuff);
        }
        catch (SocketException e) when (e.SocketErrorCode == SocketError.TimedOut)
        {
            CloseUnfinishedFrame();
            return false;
        }
        catch (Exception e)
        {
            PlatformLog.Warning(string.Format("{0} 接收发生异常, receiveLength: {1}, 异常 e: {2} ", TagFlag, receiveLength, e.Message));
            OnExceptionCloseConnect(true);
            return false;
        }

        // Zero bytes from a stream socket mean that the peer has closed its side.
        if (receiveLength == 0)
        {
            PlatformLog.Warning(string.Format("{0} 接收receiveLength: {1}, Connected: {2},准备断开 socket ", TagFlag, receiveLength, socket.Connected));
            OnExceptionCloseConnect(true);
            return false;
        }

        _databuffer.AddBuffer(_tmpReceiveBuff, receiveLength);
        while (_databuffer.ContainData())
        {
            HandleNextFrame();
            // Bytes left over belong to a new frame and get a full period. If a read brings one
            // and a half frames, the first is handled here and the next ArmFrameTimeout sets a
            // fresh deadline for the half.
            _frameDeadline = 0;
        }

        // Checked after the loop, so whole frames cut before the refused length are still handled.
        if (_databuffer.IsBroken)
        {
            PlatformLog.Error(string.Format("{0} 收到非法帧长度 {1} (允许 2 到 {2}), 准备断开 socket", TagFlag, _databuffer.RefusedLength, NetSettings.MaxFrameLength));
            OnExceptionCloseConnect(true);
            return false;
        }

        return true;
    }

    /// <summary>
    /// Parses and hands on the next whole frame. A frame whose handling fails is logged by its command and
    /// dropped: nothing a server sends may stop the receive loop.
    /// </summary>
    private void HandleNextFrame()
    {
        // Stays 0 in the log when parsing itself fails, before a command is known.
        var cmd = 0;
        try
        {
            if (SocketUtils.GetMsgHandleData(_databuffer, SocketName) is { } record)
            {
                cmd = record.messageCmd;
                /// <summary>
                /// Done before the message is handed on, so a subscriber that handles the verify
                /// reply already sees the new state.
                /// </summary>
                MarkVerification(record.messageCmd);
                OnReceiveMessage?.Invoke(record, TagFlag);
            }
        }
        catch (Exception e)
        {
            PlatformLog.Error(string.Format("{0} 处理消息失败, cmd: {1}, 丢弃该帧: {2}", TagFlag, cmd, e.GetType().Name));
        }
    }

    /// <summary>
    /// While part of a frame is held, the next read may wait only until that frame's deadline; a frame that
    /// is not complete by then ends the attempt (a peer could otherwise hold the session open with it).
    /// </summary>
    private bool ArmFrameTimeout(Socket socket)
    {
        if (_databuffer.HeldBytes == 0)
        {
            _frameDeadline = 0;
            socket.ReceiveTimeout = 0;
            return true;
        }

        var now = Environment.TickCount64;
        // Set on the first pass that finds an unfinished frame; later bytes of the same frame do
        // not extend it.
        if (_frameDeadline == 0)
        {
            _frameDeadline = now + NetSettings.FrameCompletionTimeoutMs;
        }

        var left = _frameDeadline - now;
        // Zero must not reach ReceiveTimeout, where it would mean waiting without limit.
        if (left <= 0)
        {
            CloseUnfinishedFrame();
            return false;
        }

        socket.ReceiveTimeout = (int)left;
        return true;
    }

    private void CloseUnfinishedFrame()
    {
        PlatformLog.Error(string.Format("{0} 帧在 {1} ms 内未收完 (已收 {2} 字节), 准备断开 socket", TagFlag, NetSettings.FrameCompletionTimeoutMs, _databuffer.HeldBytes));
        OnExceptionCloseConnect(true);
    }

    /// <summary>
    /// A failure reply leaves the attempt running but unverified; the message still goes on to
    /// OnReceiveMessage like the others.
    /// </summary>
    private void MarkVerification(int cmd)
    {
        if (cmd == (int)CustomMsgID.ClientVerifySucceedRet)
        {
            verifyFalg = true;
        }
        else if (cmd == (int)CustomMsgID.ClientVerifyFailedRet)
        {
            verifyFalg = false;
        }
    }

    private void OnConnectingOverTime()
    {
        PlatformLog.Info(string.Format("{0} 进入 OnConnectingOverTime 回调, 线程 标记 socketThreadFlag: {1}", TagFlag, socketThreadFlag));
        if (!socketThreadFlag)
        {
            PlatformLog.Info(TagFlag + " 线程已经被关闭, 不需要做超时处理");
        }
        else if (verifyFalg)
        {
            PlatformLog.Info(TagFlag + " 在超时逻辑之前，已经收到了 验证成功的通知, 不需要做超时处理");
        }
        else
        {
            overTimeFlag = true;
            PlatformLog.Info(TagFlag + " 连接超时, 准备 超时关闭socket");
            // Asks for a reconnect although the attempt is unverified, unlike
            // OnExceptionCloseConnect, which would turn the wish into false.
            CloseSocket(true);
        }
    }

    /// <summary>A send or receive failed: close on the main thread, reconnecting only a verified attempt.</summary>
    private void OnExceptionCloseConnect(bool reconnectWanted)
    {
        // Read on the failing thread, so the state at the moment of failure decides. A connection
        // lost before the verify reply is reported as (false, IsReConnect).
        if (!verifyFalg)
        {
            PlatformLog.Warning(TagFlag + " 连接进入收发异常, 同时 验证消息 回复还未收到!!!");
            reconnectWanted = false;
        }

        MainThread.Post(() => CloseSocket(reconnectWanted));
    }

    private void CloseSocket(bool reconnectWanted)
    {
        // Both threads may post a close for the same broken socket; the first one reports it and
        // the others stop here.
        if (!socketThreadFlag)
        {
            return;
        }

        // Cleared before the handler runs, so the handler already sees IsRunning and IsConnected
        // as false.
        socketThreadFlag = false;
        OnSocketConnected = null;
        OnReceiveMessage = null;
        OnTryGetSendMsgData = null;
        var onClose = OnSocketClose;
        onClose?.Invoke(reconnectWanted, IsReConnect);
        OnSocketClose = null;
        IsReConnect = false;
    }

    private void CloseConnect(Socket socket)
    {
        var started = DateTime.UtcNow;
        PlatformLog.Info(TagFlag + " CloseConnect  start >>>>>>>>>>>>>>>>");
        try
        {
            // Throws on a socket that never connected; the catch makes sure that Close below is
            // still reached.
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception e)
        {
            PlatformLog.Info(TagFlag + " CloseConnect 关闭 Exception:  " + e.Message);
        }

        PlatformLog.Info(TagFlag + " CloseConnect 准备释放 连接");
        socket.Close();
        socket.Dispose();
        PlatformLog.Info(string.Format("{0} CloseConnect 释放 结束 , cost : {1} ms", TagFlag, (long)(DateTime.UtcNow - started).TotalMilliseconds));
        curSocket = null;
        PlatformLog.Info(TagFlag + " CloseConnect  end ------------------");
    }
}
