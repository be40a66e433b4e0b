using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using ProtoMsg;
using Vexa.Tests.Shared;

namespace Vexa.Bench.World;

/// <summary>
/// A crowd that one area-of-interest message brings onto flat ground: from the message to the first frame after the
/// last unit stands (the arrival is spread over frames by the pacing), and the steady frame with the crowd standing.
/// The baseline is the bare parse of the same message. A frame of the game lasts 16.7 ms.
/// </summary>
[MemoryDiagnoser]
[InProcess]
public class CrowdArrivalBenchmarks
{
    // A process's first arrivals run code the JIT has not yet optimised, several times slower; the runtime optimises a
    // method only after some calls and once a short while has passed without new compilations.
    private const int WarmRounds = 40;
    private static readonly TimeSpan WarmTime = TimeSpan.FromSeconds(3);

    // The optimised code serves every size after the first in the same process.
    private static bool _warmed;

    private CrowdWorld _crowd = null!;
    private AOIMsg _arrival = null!;
    private byte[] _wire = [];

    [Params(200, 1000, 5000)]
    public int Units { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _crowd = new CrowdWorld();
        _arrival = _crowd.Arrival(Units);
        _wire = Google.Protobuf.MessageExtensions.ToByteArray(_arrival);
        if (!_warmed)
        {
            WarmUp();
            _warmed = true;
        }

        ArriveAndSettle();
    }

    [GlobalCleanup]
    public void Cleanup() => _crowd.Dispose();

    [Benchmark(Baseline = true)]
    public int ParseArrival() => AOIMsg.Parser.ParseFrom(_wire).EnterAOIs.Count;

    /// <summary>
    /// The crowd that stood leaves before each arrival, outside the measure: its departure, the end of its model
    /// loads (a pending load holds its released unit, so no round carries the units of the rounds before it) and the
    /// collection of what it left behind.
    /// </summary>
    [IterationSetup(Target = nameof(Arrive))]
    public void LeaveBeforeArrival()
    {
        _crowd.Depart(Units);
        _crowd.FinishLoads();
        _crowd.Frame();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>From the message to the first steady frame: the frame that handles the message, then one more.</summary>
    [Benchmark]
    public int Arrive() => ArriveAndSettle();

    /// <summary>One frame with the whole crowd standing.</summary>
    [Benchmark]
    public void SteadyFrame() => _crowd.Frame();

    /// <summary>Arrivals and departures until the code runs optimised, so the first size measured is measured as the others.</summary>
    private void WarmUp()
    {
        var clock = Stopwatch.StartNew();
        for (var round = 0; round < WarmRounds || clock.Elapsed < WarmTime; round++)
        {
            ArriveAndSettle();
            LeaveBeforeArrival();
        }
    }

    private int ArriveAndSettle()
    {
        _crowd.World.HandleAoiMsg(_arrival);
        _crowd.Frame();
        _crowd.Frame();
        return _crowd.EntityCount;
    }
}
