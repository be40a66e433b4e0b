using BenchmarkDotNet.Attributes;
using Vexa.Client.Services;
using Vexa.Client.World;
using Vexa.Tests.Shared;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Bench.Services;

/// <summary>
/// Auto battle switched on among 30 monsters: an idle fixed step (the driver counting towards its next re-think),
/// a whole re-think rhythm of 20 steps with its think step, and the target-switch list's sort of the 30 entries
/// beside a bare <see cref="List{T}.Sort()"/> of as many ids. The idle step is meant to allocate nothing.
/// </summary>
[MemoryDiagnoser]
[InProcess]
public class AutoBattleBenchmarks
{
    private const int Monsters = 30;

    private readonly List<ulong> _ids = [];
    private CrowdWorld _crowd = null!;
    private BattleManager _battle = null!;
    private List<SearchEnemyTarget> _targets = [];

    [GlobalSetup]
    public void Setup()
    {
        _crowd = new CrowdWorld();
        _crowd.World.HandleAoiMsg(_crowd.Arrival(Monsters));
        while (_crowd.EntityCount < Monsters)
        {
            _crowd.Frame();
        }

        _crowd.AddMainPlayer(new Vector3(10f, 0f, 0f)).Faction = 1;
        foreach (var controller in _crowd.World.M_listEntityCtrl)
        {
            if (controller.M_Curr is { } unit && unit.EntityId != 1)
            {
                unit.OpposingFaction = [1];
            }
        }

        _battle = BattleManager.Instance;
        _battle.Start();
        _battle.OnFixedStep();
        _targets = _battle.SearchEnemyWithCurTargets();
        for (ulong i = 0; i < Monsters; i++)
        {
            _ids.Add(10000 + (i * 7919 % Monsters));
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _battle.Stop();
        _battle.ReleaseGame();
        _crowd.Dispose();
    }

    /// <summary>One step of the driver between two re-thinks.</summary>
    [Benchmark]
    public void IdleStep()
    {
        _battle.MarkDirtyState(false);
        _battle.OnFixedStep();
    }

    /// <summary>Twenty steps: nineteen idle ones and the think step the twentieth makes due.</summary>
    [Benchmark]
    public void RethinkRhythm()
    {
        for (int i = 0; i < BattleManager.THINKING_FREQUENCY; i++)
        {
            _battle.OnFixedStep();
        }
    }

    [Benchmark(Baseline = true)]
    public void BareSort()
    {
        _ids.Reverse();
        _ids.Sort();
    }

    [Benchmark]
    public void SwitchListSort()
    {
        _targets.Reverse();
        _battle.SortSearchTargets(_targets);
    }
}
