using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using BenchmarkDotNet.Attributes;
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Net;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Bench.Net;

/// <summary>
/// Send latency: from a message handed to the game connection on the main thread until its whole frame has arrived
/// at a server on 127.0.0.1, beside the bare socket call that writes the same frame bytes on a connected socket of
/// its own and the same server-side read. The connection's send thread looks at its queue every 20 ms while it is
/// idle, so the difference is mostly that wait (about half of it on average) and the framing. The records a send
/// gives back reach the main thread once per iteration, as a frame would take them.
/// </summary>
[MemoryDiagnoser]
public class SignalledSendBenchmarks
{
    private const int RawCmd = (int)MsgIDEnum.RawMsgID;
    private const ulong RoleId = 77;
    private const int HeaderBytes = 6;

    private readonly byte[] _received = new byte[64 * 1024];
    private HeadlessHost _host = null!;
    private NetworkManager _network = null!;
    private TcpListener _listener = null!;
    private Socket _serverOfConnection = null!;
    private Socket _bareClient = null!;
    private Socket _serverOfBare = null!;
    private RawMsg _message = null!;
    private byte[] _frame = [];

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        DynamicDataFactory.Init();
        _network = new NetworkManager();
        _listener = new TcpListener(IPAddress.Loopback, 0);
        _listener.Start();
        var port = ((IPEndPoint)_listener.LocalEndpoint).Port;

        _network.gameSocket.Start("127.0.0.1:" + port, RoleId, "bench", ProtocolType.Tcp);
        _serverOfConnection = _listener.AcceptSocket();
        _serverOfConnection.NoDelay = true;
        ReadFrame(_serverOfConnection, (int)CustomMsgID.ClientVerifyReq);
        var verified = new byte[18];
        BinaryPrimitives.WriteUInt64LittleEndian(verified.AsSpan(1), RoleId);
        _serverOfConnection.Send(SocketUtils.FormateData((int)CustomMsgID.ClientVerifySucceedRet, verified, isEncrypt: false));
        for (var frames = 0; _network.gameSocket.curSocketState != E_SocketState.NormalConnect; frames++)
        {
            if (frames > 5000)
            {
                throw new InvalidOperationException("The connection was not verified.");
            }

            _host.Step(0f);
            Thread.Sleep(1);
        }

        _message = new RawMsg { MsgID = 1, MsgValue = ByteString.CopyFrom(new byte[24]) };
        _frame = SocketUtils.FormateData(RawCmd, _message.ToByteArray(), isEncrypt: false);
        _bareClient = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        _bareClient.Connect(IPAddress.Loopback, port);
        _serverOfBare = _listener.AcceptSocket();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _network.Close();
        _bareClient.Dispose();
        _serverOfBare.Dispose();
        _serverOfConnection.Dispose();
        _listener.Stop();
        _host.Dispose();
    }

    // The send records given back by the send thread wait for the main thread; one frame takes them all.
    [IterationCleanup]
    public void TakeGivenBack() => _host.Step(0f);

    [Benchmark(Baseline = true)]
    public int BareSocketSend()
    {
        _bareClient.Send(_frame);
        return ReadExactly(_serverOfBare, _frame.Length);
    }

    [Benchmark]
    public int SignalledSend()
    {
        _network.gameSocket.SendEnumPbByteMsg(RawCmd, _message, false);
        return ReadFrame(_serverOfConnection, RawCmd);
    }

    // Reads frames until one of the command has arrived whole; others (a heartbeat) are passed over.
    private int ReadFrame(Socket socket, int cmd)
    {
        while (true)
        {
            ReadExactly(socket, HeaderBytes);
            var length = _received[0] | _received[1] << 8 | _received[2] << 16;
            var frameCmd = BinaryPrimitives.ReadUInt16LittleEndian(_received.AsSpan(4));
            ReadExactly(socket, length - 2);
            if (frameCmd == cmd)
            {
                return length;
            }
        }
    }

    private int ReadExactly(Socket socket, int count)
    {
        var read = 0;
        while (read < count)
        {
            var got = socket.Receive(_received, read, count - read, SocketFlags.None);
            if (got == 0)
            {
                throw new InvalidOperationException("The peer closed the connection.");
            }

            read += got;
        }

        return read;
    }
}
