/*
 * Fills a world once with local objects and NPCs, then times its per-frame calls against a plain
 * walk over stored positions. Setup creates the objects through a global event, binds NPCs to
 * units arriving by message, and runs the measured step eight times beforehand. Cleanup undoes the
 * shared registrations before disposing the world.
 */
using BenchmarkDotNet.Attributes;
using Vexa.Client.Framework;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Tests.Shared;
using VexaProject.Module;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Bench.Modules;

/// <summary>
/// One logic frame of the world with 50 client-made objects standing on it and 20 client NPCs bound to their units,
/// beside the bare loop over the same 70 positions (the baseline). The allocated column is bytes per frame; the
/// steady-state frame must allocate nothing.
/// </summary>
[MemoryDiagnoser]
[InProcess]
public class LocalEntityStepBenchmarks
{
    private const int Objects = 50;
    private const int Npcs = 20;

    /// <summary>
    /// Objects take slots 0 to 49 and NPCs 50 to 69; an NPC whose unit has no controller leaves its
    /// slot at zero.
    /// </summary>
    private readonly Vector3[] _places = new Vector3[Objects + Npcs];
    private CrowdWorld _crowd = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _crowd = new CrowdWorld();
        var world = _crowd.World;
        GlobalEvent.onCreateLocalEntity.AddListener(world.OnCreateLocalEntity);
        for (var i = 0; i < Objects; i++)
        {
            // Ten to a row, 3 apart: i = 27 stands at (21, 0, 6).
            _places[i] = new Vector3(i % 10 * 3f, 0f, i / 10 * 3f);
            GlobalEvent.onCreateLocalEntity.Invoke(i % 2 == 0 ? 1 : 2, 40001, "SecretArea", _places[i], new LocalDropList(), false, -1f);
        }

        world.HandleAoiMsg(_crowd.Arrival(Npcs));
        ClientNpcManager.Instance.Init();
        for (var i = 0; i < Npcs; i++)
        {
            var npc = ClientNpc.Create(i, 20001, null);
            ClientNpcManager.Instance.ClientNpcs[i] = npc;
            if (world.GetEntityCtr(10000ul + (ulong)i) is { } controller)
            {
                npc.OnEnterAOI(controller);
                _places[Objects + i] = controller.GetPosition();
            }
        }

        for (var i = 0; i < 8; i++)
        {
            Step();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Removal matches the delegate by target and method, so it needs the same world that was
        // added in setup.
        GlobalEvent.onCreateLocalEntity.RemoveListener(_crowd.World.OnCreateLocalEntity);
        ClientNpcManager.Instance.ClearClientNpc();
        ClientNpcManager.Instance.Release();
        _crowd.World.ReleaseAllLocalEntity();
        _crowd.Dispose();
    }

    [Benchmark(Baseline = true)]
    public float BarePositionLoop()
    {
        var sum = 0f;
        foreach (var place in _places)
        {
            sum += Vector3.Distance(place, Vector3.Zero);
        }

        // Returning the sum keeps the loop from being optimized away.
        return sum;
    }

    [Benchmark]
    public void Step()
    {
        // Cycles through 32 values: 30 gives 31, then 31 gives 0.
        _frame = _frame > 30 ? 0 : _frame + 1;
        _crowd.World.EnterFrame(_frame);
        _crowd.World.StepClientNpcs(_frame);
        _crowd.World.EnterFixLaterFrame();
    }
}
