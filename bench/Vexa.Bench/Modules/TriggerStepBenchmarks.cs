using BenchmarkDotNet.Attributes;
using Vexa.Client.Maps;
using Vexa.Client.World;
using Vexa.Tests.Shared;
using VexaProject.Module;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Bench.Modules;

/// <summary>
/// One fixed step of the scene trigger module over 200 circle triggers around a main player who walks in and out of
/// half of them, beside the bare loop of the same 200 distance tests (the baseline). The allocated column is bytes per
/// step; the step must allocate nothing.
/// </summary>
[MemoryDiagnoser]
[InProcess]
public class TriggerStepBenchmarks
{
    private const int Triggers = 200;

    private readonly Vector3[] _centres = new Vector3[Triggers];
    private readonly bool[] _inside = new bool[Triggers];
    private CrowdWorld _world = null!;
    private TriggerModule _module = null!;
    private AOIEntityObject _player = null!;
    private int _step;

    [GlobalSetup]
    public void Setup()
    {
        _world = new CrowdWorld();
        _player = _world.AddMainPlayer();
        _module = new TriggerModule();
        for (int i = 0; i < Triggers; i++)
        {
            _centres[i] = new Vector3(i % 20 * 3f, 0f, i / 20 * 3f);
            _module.Register(new TriggerData { Key = "SceneArea_1_" + i, Position = _centres[i], Radius = 2f, TriggerEvent = OnTrigger });
        }

        _module.OnFixedStep();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _module.Release();
        _world.Dispose();
    }

    [Benchmark(Baseline = true)]
    public int BareDistanceLoop()
    {
        Vector3 player = Walk();
        int inside = 0;
        for (int i = 0; i < Triggers; i++)
        {
            bool now = Vector3.Distance(player, _centres[i]) <= 2f;
            inside += now != _inside[i] ? 1 : 0;
            _inside[i] = now;
        }

        return inside;
    }

    [Benchmark]
    public void TriggerStep()
    {
        _player.SetCurrentPos(Walk());
        _module.OnFixedStep();
    }

    // Alternates between a point inside the first rows of triggers and one outside all of them.
    private Vector3 Walk() => (_step++ & 1) == 0 ? new Vector3(1f, 0f, 1f) : new Vector3(-50f, 0f, -50f);

    private static void OnTrigger(bool inside, Vector3 position, float radius)
    {
    }
}
