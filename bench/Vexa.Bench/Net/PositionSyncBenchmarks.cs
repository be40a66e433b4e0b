using BenchmarkDotNet.Attributes;
using Google.Protobuf;
using ProtoMsg;
using Vexa.Tests.Shared;

namespace Vexa.Bench.Net;

/// <summary>
/// Position sync of a standing crowd: one area-of-interest message that moves every unit, from its bytes to the
/// units' data holding the new positions (the parse, the world's arrival list and the frames its pacing takes),
/// beside the bare parse of the same bytes. The two messages alternate, so every sync really moves the units.
/// </summary>
[MemoryDiagnoser]
[InProcess]
public class PositionSyncBenchmarks
{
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
        var arrival = _crowd.Arrival(Units);
        _forth = Moved(arrival, 1f).ToByteArray();
        _back = Moved(arrival, 0f).ToByteArray();
        _crowd.World.HandleAoiMsg(arrival);
        for (var frames = 0; _crowd.EntityCount < Units || _crowd.ArrivalsWaiting; frames++)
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
        var frames = 0;
        while (_crowd.ArrivalsWaiting)
        {
            _crowd.Frame();
            frames++;
        }

        return frames;
    }

    private byte[] Next() => (_forward = !_forward) ? _forth : _back;

    // The arrival's units as updates, each position shifted along x.
    private static AOIMsg Moved(AOIMsg arrival, float shift)
    {
        var moved = new AOIMsg();
        foreach (var enter in arrival.EnterAOIs)
        {
            var prop = enter.Prop.Clone();
            foreach (var value in prop.Prop.Prop)
            {
                var place = ProtoMsg.Vector3.Parser.ParseFrom(value.MsgValue);
                place.X += shift;
                value.MsgValue = place.ToByteString();
            }

            moved.UpdateAOIs.Add(new UpdateAOI { Prop = prop });
        }

        return moved;
    }
}
