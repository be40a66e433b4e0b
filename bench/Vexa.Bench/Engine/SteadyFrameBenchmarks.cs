using BenchmarkDotNet.Attributes;
using Vexa.Engine;
using Vexa.Tests.Shared;

namespace Vexa.Bench.Engine;

/// <summary>
/// One frame of a game in steady state (1,000 moving objects each with a routine, 100 listeners on the update
/// hub's frame, late and fixed phases, 100 pending delayed calls) beside a frame of an empty loop. The allocated
/// column is bytes per frame.
/// </summary>
[MemoryDiagnoser]
public class SteadyFrameBenchmarks
{
    private HeadlessHost _host = null!;

    [Params(0, 1000)]
    public int MovingObjects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        if (MovingObjects > 0)
        {
            SteadyScene.Build(MovingObjects, listeners: 100, pendingDelayedCalls: 100);
        }

        _host.RunFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step(HeadlessHost.DefaultFrameSeconds);
}
