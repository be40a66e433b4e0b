using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.DevTools;
using Vexa.Client.Net;
using Vexa.Client.World;
using Vexa.Tests.Shared;

namespace Vexa.Bench.Net;

/// <summary>
/// Received frames from their bytes to the handler that the main-thread dispatch calls, beside the bare
/// protocol-buffer parse of the same payloads, in four forms: a 32-byte frame, a 4 KB frame, 128 small frames
/// arriving in one read, and a position notice inside an RPC envelope, for a monster that stands in a running world
/// (the notice places it where it stands, so every operation routes it to its controller alike). The bytes are copied into the receive
/// buffer where the socket would write them; then the path runs as on the receive and main threads: cut in
/// place, decode, hold the read's messages and queue them at once, dispatch. The bare parse reads the same payload
/// bytes through the same overload the path uses (the parser as the command table holds it, from a span), so the
/// ratio compares like with like; the array overload would build a stream object per parse and make the baseline
/// slower than the path's own parse. The allocated column is bytes per operation (one frame, or 128). Each runs
/// also with the QA tool's mirror attached and its GM flag off, as in a GM build before the flag is turned on: the
/// path must stay as fast and allocate nothing more. Beside each bare parse runs the bare parse of a socket read: the
/// same bytes copied into a receive buffer first, as a socket writes them, then parsed where they lie, so that the
/// path's own copy has its counterpart; the ratio column stays against the parse alone.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class ReceivedFrameBenchmarks
{
    private const int RawMsgCmd = (int)MsgIDEnum.RawMsgID;
    private const int RpcCmd = (int)MsgIDEnum.RpcMsgID;
    private const int BurstFrames = 128;
    private const int HeaderBytes = 6;

    // Typed as the command table types it, so that the bare parse calls the overload the path calls.
    private static readonly MessageParser RawParser = RawMsg.Parser;
    private static readonly MessageParser RpcParser = RpcMsg.Parser;
    private static readonly MessageParser PlaceParser = ServerSetPosNTF.Parser;

    private readonly DataBuffer _buffer = new(1024);
    private readonly byte[] _readBuffer = new byte[16 * 1024];
    private readonly NetworkManager _network = new();
    private readonly ReceivedMessageRun _run = new();
    private CrowdWorld? _world;
    private Action<MessageHandleData> _hold = null!;
    private byte[] _smallPayload = [];
    private byte[] _smallFrame = [];
    private byte[] _largePayload = [];
    private byte[] _largeFrame = [];
    private byte[] _burst = [];
    private byte[] _rpcPayload = [];
    private byte[] _rpcFrame = [];
    private int _handled;

    [Params(false, true)]
    public bool MirrorAttached { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        if (MirrorAttached)
        {
            GMTestData.GMDataMap.TryRemove(QASDKMsgUtils.GmFlag, out _);
            QASDKMsgUtils.Attach();
        }

        // As the world manager does at start-up: the data factory and its idle pool.
        DynamicDataFactory.Init();
        (_smallPayload, _smallFrame) = Frame(RawMsgCmd, RawMessageOfFrameSize(32));
        (_largePayload, _largeFrame) = Frame(RawMsgCmd, RawMessageOfFrameSize(4096));
        _burst = Enumerable.Repeat(_smallFrame, BurstFrames).SelectMany(f => f).ToArray();
        var monster = StandingMonster();
        var place = new ServerSetPosNTF { GameEntityID = monster.EntityID, Pos = ProtoMsg.Vector3.Parser.ParseFrom(monster.Prop.Prop[0].MsgValue) };
        var envelope = new RpcMsg { SrcEntityID = monster.EntityID, MsgID = (uint)MsgIDEnum.ServerSetPosNTFID, MsgData = place.ToByteString() };
        (_rpcPayload, _rpcFrame) = Frame(RpcCmd, envelope);
        if (_smallFrame.Length != _smallPayload.Length + HeaderBytes || _rpcFrame.Length != _rpcPayload.Length + HeaderBytes)
        {
            throw new InvalidOperationException("the bare read's payload offset does not match the frame header");
        }

        _network.OnMessageCmd(RawMsgCmd, _ => _handled++, null, false);
        _network.OnMessageCmd(RawMsgCmd, _ => _handled++, null, true);
        _hold = record => _network.HoldMessageHandleData(record, _run);
    }

    [GlobalCleanup]
    public void Cleanup() => _world?.Dispose();

    // A running world with one monster standing, whose entering list is answered.
    private PropSyncList StandingMonster()
    {
        _world = new CrowdWorld();
        var arrival = _world.Arrival(1);
        _world.World.HandleAoiMsg(arrival);
        _world.Frame();
        _world.FinishLoads();
        var monster = arrival.EnterAOIs[0].Prop;
        return _world.World.GetEntityCtr(monster.EntityID) is not null
            ? monster
            : throw new InvalidOperationException("the RPC's monster does not stand in the world");
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("32 B frame")]
    public IMessage SmallBareParse() => RawParser.ParseFrom((ReadOnlySpan<byte>)_smallPayload);

    [Benchmark]
    [BenchmarkCategory("32 B frame")]
    public IMessage SmallBareReadParse() => RawParser.ParseFrom(ReadIn(_smallFrame).Slice(HeaderBytes));

    [Benchmark]
    [BenchmarkCategory("32 B frame")]
    public int SmallToDispatch() => Receive(_smallFrame);

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("4 KB frame")]
    public IMessage LargeBareParse() => RawParser.ParseFrom((ReadOnlySpan<byte>)_largePayload);

    [Benchmark]
    [BenchmarkCategory("4 KB frame")]
    public IMessage LargeBareReadParse() => RawParser.ParseFrom(ReadIn(_largeFrame).Slice(HeaderBytes));

    [Benchmark]
    [BenchmarkCategory("4 KB frame")]
    public int LargeToDispatch() => Receive(_largeFrame);

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("128 frames in one read")]
    public IMessage? BurstBareParse()
    {
        IMessage? last = null;
        for (var i = 0; i < BurstFrames; i++)
        {
            last = RawParser.ParseFrom((ReadOnlySpan<byte>)_smallPayload);
        }

        return last;
    }

    [Benchmark]
    [BenchmarkCategory("128 frames in one read")]
    public IMessage? BurstBareReadParse()
    {
        var read = ReadIn(_burst);
        IMessage? last = null;
        for (var offset = 0; offset < read.Length; offset += _smallFrame.Length)
        {
            last = RawParser.ParseFrom(read.Slice(offset + HeaderBytes, _smallFrame.Length - HeaderBytes));
        }

        return last;
    }

    [Benchmark]
    [BenchmarkCategory("128 frames in one read")]
    public int BurstToDispatch() => Receive(_burst);

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("RPC frame")]
    public IMessage RpcBareParse() => PlaceParser.ParseFrom(((RpcMsg)RpcParser.ParseFrom((ReadOnlySpan<byte>)_rpcPayload)).MsgData.Span);

    [Benchmark]
    [BenchmarkCategory("RPC frame")]
    public IMessage RpcBareReadParse() => PlaceParser.ParseFrom(((RpcMsg)RpcParser.ParseFrom(ReadIn(_rpcFrame).Slice(HeaderBytes))).MsgData.Span);

    [Benchmark]
    [BenchmarkCategory("RPC frame")]
    public int RpcToDispatch() => Receive(_rpcFrame);

    private int Receive(byte[] read)
    {
        var free = _buffer.FreeSpace(read.Length);
        read.CopyTo(free.AsSpan());
        _buffer.Commit(read.Length);
        FrameDecoder.DecodeAll(_buffer, "game", _run, _hold);
        _network.AddReceived(_run);
        _network.OnMyUpdate();
        return _handled;
    }

    // The socket's write into a reused receive buffer, as the path's side does.
    private ReadOnlySpan<byte> ReadIn(byte[] read)
    {
        read.CopyTo(_readBuffer, 0);
        return _readBuffer.AsSpan(0, read.Length);
    }

    private static RawMsg RawMessageOfFrameSize(int frameBytes)
    {
        var message = new RawMsg { MsgID = 1, MsgValue = ByteString.Empty };
        var overhead = 6 + message.CalculateSize() + (frameBytes > 130 ? 2 : 1);
        message.MsgValue = ByteString.CopyFrom(new byte[frameBytes - overhead]);
        return message;
    }

    private static (byte[] Payload, byte[] Frame) Frame(int cmd, IMessage message)
    {
        var payload = message.ToByteArray();
        return (payload, SocketUtils.FormateData(cmd, (byte[])payload.Clone(), isEncrypt: false));
    }
}
