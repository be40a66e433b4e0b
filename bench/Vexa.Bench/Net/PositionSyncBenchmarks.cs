using BenchmarkDotNet.Attributes;
using Google.Protobuf;
using ProtoMsg;
using Vexa.Tests.Shared;
using VexaProject.Service.LocalData;

namespace Vexa.Bench.Net;

/// <summary>
/// Position sync of a crowd of walking monsters: one area-of-interest message that moves every unit, from its bytes
/// to the units' data holding the new positions (the parse, the world's arrival list and the frames its pacing
/// takes), beside the bare parse of the same bytes. The monsters walk as the sample server's do (1.5 m/s, a step
/// each 100 ms, so each update is shorter than the distance that places a unit at once), and the two messages
/// alternate, so every sync really moves the units.
/// </summary>
[MemoryDiagnoser]
[InProcess]
public class PositionSyncBenchmarks
{
    private const long WalkSpeed = 150;
    private const float Step = 0.15f;

    private CrowdWorld _crowd = null!;
    private byte[] _forth = [];
    private byte[] _back = [];
    private bool _forward;

    [Params(1000)]
    public int Units { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _crowd = new CrowdWorld();
        var arrival = _crowd.Arrival(Units, truthSpeed: WalkSpeed);
        _forth = Moved(arrival, Step).ToByteArray();
        _back = Moved(arrival, 0f).ToByteArray();
        _crowd.World.HandleAoiMsg(arrival);
        for (var frames = 0; _crowd.EntityCount < Units; frames++)
        {
            if (frames > 10_000)
            {
                throw new InvalidOperationException("The crowd did not arrive.");
            }

            _crowd.Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _crowd.Dispose();

    [Benchmark(Baseline = true)]
    public int BareParse() => AOIMsg.Parser.ParseFrom(Next()).UpdateAOIs.Count;

    [Benchmark]
    public int Sync()
    {
        _crowd.World.HandleAoiMsg(AOIMsg.Parser.ParseFrom(Next()));
        _crowd.Frame();
        return _crowd.EntityCount;
    }

    private byte[] Next() => (_forward = !_forward) ? _forth : _back;

    // The arrival's units as updates of their positions alone, each shifted along x.
    private static AOIMsg Moved(AOIMsg arrival, float shift)
    {
        var positionIndex = LocalDataManager.Instance.GetAttrPropIdxByName("Position");
        var moved = new AOIMsg();
        foreach (var enter in arrival.EnterAOIs)
        {
            var position = enter.Prop.Prop.Prop.Single(value => value.Index == positionIndex);
            var place = ProtoMsg.Vector3.Parser.ParseFrom(position.MsgValue);
            place.X += shift;
            var prop = new PropSyncList { EntityID = enter.Prop.EntityID, EntityType = enter.Prop.EntityType, Prop = new PropBaseSyncList() };
            prop.Prop.Prop.Add(new SyncBaseInfo { Index = positionIndex, MsgValue = place.ToByteString() });
            moved.UpdateAOIs.Add(new UpdateAOI { Prop = prop });
        }

        return moved;
    }
}
