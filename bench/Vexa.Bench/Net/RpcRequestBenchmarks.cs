using BenchmarkDotNet.Attributes;
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Net;
using Vexa.Client.World;

namespace Vexa.Bench.Net;

/// <summary>
/// The main thread's part of an RPC request, as the hero's move report takes it every fixed step while it walks: the
/// queued record with its envelope written and given back after its frame (the pooled record back in its pool, as
/// the world's frame puts it), beside the bare serialisation of the same message.
/// </summary>
[MemoryDiagnoser]
[InProcess]
public class RpcRequestBenchmarks
{
    private const int RpcRecordCmd = 58;
    private const byte SpaceServer = 3;
    private readonly MoveMsg2 _move = new() { Pos = new ProtoMsg.Vector3 { X = 12.5f, Y = 0.25f, Z = -20f }, Rot = 90, TimeStamp = 1_767_000_000 };

    // The world sets the record pool up at its start and takes the records given back each frame.
    [GlobalSetup]
    public void Setup() => SimpleDataFactory.Init();

    [Benchmark(Baseline = true)]
    public int BareSerialise() => _move.ToByteArray().Length;

    [Benchmark]
    public int QueuedRecord()
    {
        var record = SocketDataPools.Instance.GetRpcMsgData(RpcRecordCmd, SpaceServer, nameof(MoveMsg2), (int)MsgIDEnum.MoveMsg2ID, _move, false)!;
        int length = record.bytes.Length;
        SocketDataPools.Instance.Return(record);
        SimpleDataFactory.ClearReleasedObjects();
        return length;
    }
}
