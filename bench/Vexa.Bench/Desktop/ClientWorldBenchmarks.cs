using BenchmarkDotNet.Attributes;
using Vexa.Bench.Render;
using Vexa.Engine;

namespace Vexa.Bench.Desktop;

/// <summary>
/// A frame of the whole client world as the program runs it: its own start-up on the embedded default (the local
/// login service and game server start inside the process, as the program starts them), the login road and a new
/// warrior driven by pointer presses, then the world with its HUD, services and the sample map's population, the
/// hero fighting under auto battle; in a 1280×720 window, uncapped. One operation is 600 frames, so the mean is the
/// time of a frame. The allocated column counts every thread of the process, the servers' too; the main thread's own
/// bytes a frame, which are the client's frame loop, are printed apart at the end of the run. The baseline is the
/// empty window's frame. Needs a display (the virtual one serves) and runs in a process of its own.
/// </summary>
[MemoryDiagnoser]
public class ClientWorldBenchmarks
{
    private const int Frames = 600;

    private ClientWorld? _world;
    private WindowHost _host = null!;
    private ClientFrameCounts _counts = null!;

    [Params(false, true)]
    public bool World { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        if (World)
        {
            _world = ClientWorld.Start();
            _host = _world.Host;
        }
        else
        {
            _host = BenchWindow.Open("empty", System.Numerics.Vector3.Zero, System.Numerics.Vector3.UnitZ);
        }
        _counts = new ClientFrameCounts(World ? () => ClientWorld.HeroFights : () => false);
        ClientWorld.Uncap();
        for (int i = 0; i < ClientWorld.SettleFrames; i++)
        {
            _host.RunFrame(null, out _);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _counts.Report(_world?.Report ?? Console.Out, World ? "whole client world" : "empty window");
        if (_world is null)
        {
            _host.Close();
            _host.Dispose();
        }
        _world?.Dispose();
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public bool SixHundredFrames()
    {
        ClientWorld.Uncap();
        bool running = true;
        _counts.Begin();
        for (int i = 0; i < Frames; i++)
        {
            running &= _host.RunFrame(null, out _);
            _counts.Frame();
        }
        _counts.End(Frames);
        return running;
    }
}
