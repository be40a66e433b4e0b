using BenchmarkDotNet.Attributes;
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Net;

namespace Vexa.Bench.Net;

/// <summary>
/// One received frame from its bytes to the handler that the main-thread dispatch calls, beside the bare
/// protocol-buffer parse of the same payload. Each operation is one frame, so frames per second are
/// 1e9 / mean ns; the allocated column is bytes per message. Runs in process: the generated protocol
/// sources compile only in the protocol project's own folder.
/// </summary>
[MemoryDiagnoser]
[InProcess]
public class ReceivedFrameBenchmarks
{
    private const int RawMsgCmd = 1003;

    private byte[] _payload = [];
    private byte[] _frame = [];
    private DataBuffer _buffer = null!;
    private NetworkManager _network = null!;
    private int _handled;

    /// <summary>Total frame size in bytes: a small message, and one of 4 KB.</summary>
    [Params(32, 4096)]
    public int FrameBytes { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var message = new RawMsg { MsgID = 1, MsgValue = ByteString.Empty };
        var overhead = 6 + message.CalculateSize() + 3;
        message.MsgValue = ByteString.CopyFrom(new byte[FrameBytes - overhead]);
        _payload = message.ToByteArray();
        _frame = SocketUtils.FormateData(RawMsgCmd, (byte[])_payload.Clone(), isEncrypt: false);
        _buffer = new DataBuffer(1024);
        _network = new NetworkManager();
        _network.OnMessageCmd(RawMsgCmd, _ => _handled++, null, false);
    }

    [Benchmark(Baseline = true)]
    public IMessage BareParse() => RawMsg.Parser.ParseFrom(_payload);

    [Benchmark]
    public int BytesToDispatchedMessage()
    {
        _buffer.AddBuffer(_frame, _frame.Length);
        _network.AddMessageHandleData(SocketUtils.GetMsgHandleData(_buffer, "0"));
        _network.OnMyUpdate();
        return _handled;
    }
}
