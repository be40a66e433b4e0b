/*
 * Wraps one accepted socket for the loopback server. A background thread started by the
 * constructor receives bytes, cuts them into frames, records each frame and then answers it from
 * the settings held by the server, while tests send from their own threads. Writes share one
 * re-entrant lock, so a method that sends a frame in pieces can hold it across several Send calls
 * and keep other threads' replies out. Closing the socket ends a reader blocked in Receive.
 */
using System.Buffers.Binary;
using System.Net.Sockets;
using Google.Protobuf;
using ProtoMsg;

namespace Vexa.Client.Tests.Net.Loopback;

/// <summary>One accepted client of the loopback server: reads its frames, answers as scripted, sends on cue.</summary>
internal sealed class LoopbackPeer : IDisposable
{
    private readonly Socket _socket;
    private readonly LoopbackServer _server;
    /// <summary>
    /// Filled by the reader thread and read by tests, so every access locks the list itself.
    /// </summary>
    private readonly List<ServerFrame> _received = [];
    private readonly object _sendLock = new();
    private volatile bool _closed;
    /// <summary>
    /// Tells that Close has run. _closed alone cannot, since the reader and a failed send set it
    /// too while the socket is still to be released.
    /// </summary>
    private bool _socketClosed;

    public LoopbackPeer(Socket socket, LoopbackServer server)
    {
        _socket = socket;
        _server = server;
        // Started last, because the reader uses both fields at once; a background thread does not
        // keep the test process alive.
        new Thread(ReadLoop) { IsBackground = true, Name = "loopback-peer" }.Start();
    }

    public IReadOnlyList<ServerFrame> Received
    {
        get
        {
            lock (_received)
            {
                // A copy, so that a test can enumerate it while the reader goes on adding frames.
                return _received.ToArray();
            }
        }
    }

    /// <summary>The peer closed its side, or the server closed it.</summary>
    public bool IsClosed => _closed;

    public void Send(byte[] bytes)
    {
        lock (_sendLock)
        {
            if (!_closed)
            {
                try
                {
                    _socket.Send(bytes);
                }
                catch (SocketException)
                {
                    // A failed write counts as a closed peer: later sends do nothing and the test
                    // gets no exception.
                    _closed = true;
                }
            }
        }
    }

    /// <summary>Several frames in one write.</summary>
    public void SendMerged(params byte[][] frames) => Send(frames.SelectMany(f => f).ToArray());

    /// <summary>
    /// The bytes in pieces cut at the given offsets, each its own write with a pause between; no other reply
    /// may slip in between the pieces.
    /// </summary>
    public void SendSplit(byte[] bytes, params int[] cuts)
    {
        lock (_sendLock)
        {
            var start = 0;
            // Cuts are ascending offsets, and the full length is the last end: 10 bytes cut at 3
            // and 6 go out as 0..3, 3..6 and 6..10.
            foreach (var end in cuts.Append(bytes.Length))
            {
                Send(bytes[start..end]);
                Thread.Sleep(5);
                start = end;
            }
        }
    }

    /// <summary>
    /// The bytes before <paramref name="cut"/>, then <paramref name="meanwhile"/>, then the rest. The peer's own
    /// replies (heartbeats, time) wait until the rest is written, so that none lands inside the frame left half sent.
    /// </summary>
    public void SendHeldApart(byte[] bytes, int cut, Action meanwhile)
    {
        lock (_sendLock)
        {
            Send(bytes[..cut]);
            // Runs on this thread inside the lock, so its own sends to this peer pass, while the
            // reader blocks if it has a reply to write.
            meanwhile();
            Send(bytes[cut..]);
        }
    }

    public void SendMessage(int cmd, IMessage message) => Send(ServerFrame.Encode(cmd, message.ToByteArray()));

    /// <summary>An RPC envelope from an entity carrying a message of the given command.</summary>
    public void SendRpc(ulong entityId, int cmd, IMessage message) => SendMessage(ServerFrame.RpcEnvelope,
        new RpcMsg { SrcEntityID = entityId, MsgID = (uint)cmd, MsgData = message.ToByteString() });

    public void AcceptVerify(ulong pid) => Send(ServerFrame.Encode(ServerFrame.VerifySucceeded, ServerFrame.VerifySucceededRecord(pid)));

    public void Close()
    {
        lock (_sendLock)
        {
            // Both flags are needed: after the other side hung up, _closed is already set but the
            // socket must still be closed here.
            if (_closed && _socketClosed)
            {
                return;
            }

            _closed = true;
            _socketClosed = true;
        }

        try
        {
            _socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
        }

        _socket.Close();
    }

    public void Dispose() => Close();

    private void ReadLoop()
    {
        var pending = new List<byte>();
        var buffer = new byte[4096];
        try
        {
            while (true)
            {
                var count = _socket.Receive(buffer);
                if (count == 0)
                {
                    break;
                }

                pending.AddRange(buffer.AsSpan(0, count).ToArray());
                while (TryCut(pending) is { } frame)
                {
                    // Recorded before it is answered, so a test that has seen the reply finds the
                    // request in Received.
                    lock (_received)
                    {
                        _received.Add(frame);
                    }

                    Answer(frame);
                }
            }
        }
        catch (SocketException)
        {
        }
        catch (ObjectDisposedException)
        {
        }

        _closed = true;
    }

    private static ServerFrame? TryCut(List<byte> pending)
    {
        if (pending.Count < 6)
        {
            return null;
        }

        // The little-endian length counts the command and payload but not the first four bytes: an
        // empty payload has length 2 and a frame of 6 bytes. An incomplete frame stays in pending
        // until more bytes arrive.
        var length = pending[0] | pending[1] << 8 | pending[2] << 16;
        if (pending.Count < 4 + length)
        {
            return null;
        }

        var bytes = pending.GetRange(0, 4 + length).ToArray();
        pending.RemoveRange(0, 4 + length);
        return new ServerFrame(BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(4)), bytes[3], bytes[6..]);
    }

    private void Answer(ServerFrame frame)
    {
        // A request that matches no case, such as a verify under VerifyReply.None, stays recorded
        // but gets no answer.
        switch (frame.Cmd)
        {
            case ServerFrame.VerifyReq when _server.Verify == VerifyReply.Accept:
                AcceptVerify(frame.ReadVerify().Pid);
                break;
            case ServerFrame.VerifyReq when _server.Verify == VerifyReply.Refuse:
                Send(ServerFrame.Encode(ServerFrame.VerifyFailed, []));
                break;
            case ServerFrame.HeartBeat when _server.HeartbeatDelayMs is { } delay:
                // The delay is spent on a pool thread so that the reader keeps taking frames
                // meanwhile.
                ThreadPool.QueueUserWorkItem(_ =>
                {
                    Thread.Sleep(delay);
                    Send(ServerFrame.Encode(ServerFrame.HeartBeat, [0]));
                });
                break;
            case ServerFrame.RpcRecord when _server.ServerTimeStamp is { } stamp && frame.ReadRpc().Cmd == ServerTimeReqCmd:
                SendMessage(ServerTimeRetCmd, new ServerTimeRet { TimeStamp = stamp });
                break;
        }
    }

    private const int ServerTimeReqCmd = 4842;
    private const int ServerTimeRetCmd = 4843;
}
