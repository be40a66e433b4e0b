using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using SGF;
using Vexa.Client.DevTools;

namespace QASDK;

/// <summary>
/// The client end of the link to the QA tool. Made on first use, it connects once on a thread of its own,
/// says hello and then writes every queued frame: a kind byte, the JSON body's length and the opcode (both
/// 32-bit little-endian) and the UTF-8 JSON body. Any thread may queue frames; only that thread writes.
/// A second thread reads the tool's records and hands them to the mirror's injection; once the tool closes
/// the link, or a read from it fails, the link is closed and nothing more is queued.
/// </summary>
public sealed class QASDK_VexasClient
{
    public const string CUR_CLIENT = "vexaline";

    /// <summary>
    /// Frames waiting for the tool at most: a tool that stops reading blocks the sender, and without a bound every
    /// message the game sends or receives would be kept from then on. Past it new frames are dropped.
    /// </summary>
    public const int MaxPending = 4096;

    private static readonly Lock InstanceLock = new();
    internal static volatile QASDK_VexasClient? instance;

    private readonly Queue<QAFrame> msgActionQueue = new();
    private readonly Socket clientSocket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private volatile bool _released;
    private volatile bool _connectFailed;
    private volatile bool _closed;
    private bool _behind;
    private int _droppedWhileBehind;

    private QASDK_VexasClient(IPAddress ip, int port)
    {
        IP = ip;
        IPEndPoint = new IPEndPoint(ip, port);
        new Thread(InitClientSocket) { IsBackground = true, Name = "qa_sdk_send" }.Start();
    }

    /// <summary>The QA tool's address.</summary>
    public IPAddress IP { get; }

    public IPEndPoint IPEndPoint { get; }

    /// <summary>The bridge; the first call makes it with the configured address and starts connecting.</summary>
    public static QASDK_VexasClient GetInstance()
    {
        if (instance is { } existing)
        {
            return existing;
        }

        lock (InstanceLock)
        {
            return instance ??= new QASDK_VexasClient(QAToolSettings.Address, QAToolSettings.Port);
        }
    }

    /// <summary>
    /// Queues one frame ("m": a message the client sent, "n": one it received) and returns at once. Once the
    /// link could not be made nothing would ever send the frame, so it is dropped rather than kept for good; so is a
    /// frame that finds <see cref="MaxPending"/> frames still waiting, and the log says when that begins and, once the
    /// tool has caught up, how many were dropped.
    /// </summary>
    public void PushQAProtoData(string msgType, int opcode, string msg, string protoName)
    {
        if (_connectFailed || _closed)
        {
            return;
        }

        // The tool counts as behind from the first drop until the queue has drained to half the bound, so one that
        // reads just under the rate is told of once, not at each frame.
        bool fellBehind = false;
        int droppedWhileBehind = 0;
        lock (msgActionQueue)
        {
            if (msgActionQueue.Count >= MaxPending)
            {
                _droppedWhileBehind++;
                if (_behind)
                {
                    return;
                }

                _behind = fellBehind = true;
            }
            else
            {
                msgActionQueue.Enqueue(new QAFrame(msgType, opcode, msg, protoName));
                Monitor.Pulse(msgActionQueue);
                if (_behind && msgActionQueue.Count <= MaxPending / 2)
                {
                    droppedWhileBehind = _droppedWhileBehind;
                    _behind = false;
                    _droppedWhileBehind = 0;
                }
            }
        }

        if (fellBehind)
        {
            Debuger.LogWarning("[QASDK] the QA tool reads too slowly: " + MaxPending + " frames wait, newer frames are dropped (first: opcode " + opcode + ")");
        }
        else if (droppedWhileBehind > 0)
        {
            Debuger.LogWarning("[QASDK] the QA tool reads again: " + droppedWhileBehind + " frames were dropped");
        }
    }

    /// <summary>Closes the link and forgets the bridge, so that a test starts without one.</summary>
    internal static void Release()
    {
        lock (InstanceLock)
        {
            if (instance is not { } bridge)
            {
                return;
            }

            instance = null;
            bridge._released = true;
            lock (bridge.msgActionQueue)
            {
                Monitor.PulseAll(bridge.msgActionQueue);
            }

            bridge.clientSocket.Dispose();
        }
    }

    private void InitClientSocket()
    {
        try
        {
            clientSocket.Connect(IPEndPoint);
            var hello = Encoding.UTF8.GetBytes(new JsonObject { ["name"] = CUR_CLIENT }.ToJsonString());
            clientSocket.Send(QAFrameWriter.Hello(hello));
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            Debuger.Log("[QASDK] connect 异常: " + e.Message);
            _connectFailed = true;
            lock (msgActionQueue)
            {
                msgActionQueue.Clear();
            }

            return;
        }

        new Thread(RecvData) { IsBackground = true, Name = "qa_sdk_receive" }.Start();
        while (NextFrame() is { } frame)
        {
            sendMsg(frame);
        }
    }

    private QAFrame? NextFrame()
    {
        lock (msgActionQueue)
        {
            while (msgActionQueue.Count == 0 && !_released && !_closed)
            {
                Monitor.Wait(msgActionQueue);
            }

            return _released || _closed ? null : msgActionQueue.Dequeue();
        }
    }

    private void RecvData()
    {
        try
        {
            using var stream = new NetworkStream(clientSocket, ownsSocket: false);
            new QAFrameReader(stream, QASDKMsgUtils.SendQAMsg2Server, Console.Out).ReadAll();
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException)
        {
            Debuger.Log("[QASDK] the link to the QA tool ended: " + e.GetType().Name);
        }

        CloseLink();
    }

    private void CloseLink()
    {
        _closed = true;
        lock (msgActionQueue)
        {
            msgActionQueue.Clear();
            Monitor.PulseAll(msgActionQueue);
        }

        clientSocket.Dispose();
    }

    private void sendMsg(QAFrame frame)
    {
        try
        {
            if (QAFrameWriter.Build(frame) is { } bytes)
            {
                clientSocket.Send(bytes);
            }
        }
        catch (Exception e)
        {
            Console.Out.WriteLine("ERROR! send msg err! ex msg: " + e.Message);
        }
    }
}
