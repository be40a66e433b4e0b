/*
 * Measures dispatcher steps and circle searches over state built once in Setup. The dispatchers
 * live in a field, while the units are registered in the GameManager's controller list, which both
 * search benchmarks walk. The searches share one result list and clear it before filling it.
 * Cleanup releases the dispatchers and units before it empties the controller list and disposes of
 * the host.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.World;
using Vexa.Engine;
using Vexa.Tests.Shared;
using VexaProject.Game.Skill;
using VexaProject.Game.Skill.Utils;

namespace Vexa.Bench.Skills;

/// <summary>
/// The skill runtime's per-step work and target search: one logic step of 100 units' dispatchers whose slots cool
/// down, and a circle search among 1,000 units of the world into the caller's list, beside the bare distance loop
/// over the same units (the baseline). Times are per unit; the allocated column must stay 0 B.
/// </summary>
[MemoryDiagnoser]
[InProcess]
public class SkillRuntimeBenchmarks
{
    private const int Casters = 100;
    private const int Units = 1000;
    private const int Faction = 1;

    private readonly List<SkillDispatcher> _dispatchers = [];
    /// <summary>
    /// Sized for every unit at once, so filling it never grows the backing array and adds no
    /// allocation to the searches.
    /// </summary>
    private readonly List<AOIEntityObject> _found = new(Units);
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        // The benchmarks run in the host process, so this precedes the first use of
        // GameManager.Instance below, to start without units from an earlier setup.
        Singletons.Forget<GameManager>();
        for (int i = 0; i < Casters; i++)
        {
            var data = new VitalSignData();
            data.Create((ulong)(100 + i), E_EntityType.Monster, false);
            var dispatcher = new SkillDispatcher();
            dispatcher.Create(data, null);
            for (int position = 1; position <= 3; position++)
            {
                var slot = new SkillContainer { SlotID = position };
                var skill = new SkillInfo { skillId = 1000 + position, cfg = new SkillConfig { ID = 1000 + position }, leastCD = float.MaxValue };
                slot.SkillInfos.Add(skill);
                slot.ShowSkillInfos.Add(skill);
                // Taking a frame's time from float.MaxValue is lost in rounding, so a countdown
                // from it would not finish during the run.
                slot.SetSkillCD(float.MaxValue);
                dispatcher.skillUnitController!.SkillContainerDic[position] = slot;
            }
            _dispatchers.Add(dispatcher);
        }
        var controllers = GameManager.Instance.m_listEntityCtrl;
        for (int i = 0; i < Units; i++)
        {
            var unit = new MonsterEntityBase();
            unit.Init((ulong)(10_000 + i), E_EntityType.Monster);
            unit.M_IsAlive = true;
            unit.OpposingFaction = [Faction];
            // Integer division lays the units on a grid of 40 columns by 25 rows, one apart: unit
            // 500 stands at (20, 0, 12), the centre of both searches.
            unit.SetCurrentPos(new Vector3(i % 40, 0, i / 40));
            controllers.Add(new BenchUnitController(unit));
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        foreach (var dispatcher in _dispatchers)
        {
            dispatcher.Release();
        }
        // This loop needs the list still filled, so the clearing comes after it.
        foreach (var controller in GameManager.Instance.m_listEntityCtrl)
        {
            controller.M_Curr?.Release();
        }
        GameManager.Instance.m_listEntityCtrl.Clear();
        _host.Dispose();
    }

    /// <summary>
    /// OperationsPerInvoke divides the measured time by 100, giving the cost of one dispatcher.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Casters)]
    public void DispatcherStep()
    {
        for (int i = 0; i < _dispatchers.Count; i++)
        {
            _dispatchers[i].EnterFrame();
        }
    }

    [Benchmark(OperationsPerInvoke = Units)]
    public int CircleSearch()
    {
        _found.Clear();
        SkillUtils.GetTargetInCircle(_found, 1, new Vector3(20, 0, 12), 8f, Faction, SelectType.Enemy);
        return _found.Count;
    }

    /// <summary>
    /// Applies only the distance test, with no faction check. The comparison is strict, so a unit
    /// exactly 8 away is left out, and 193 grid points fall inside.
    /// </summary>
    [Benchmark(Baseline = true, OperationsPerInvoke = Units)]
    public int BareDistanceLoop()
    {
        _found.Clear();
        var controllers = GameManager.Instance.M_listEntityCtrl;
        var center = new Vector3(20, 0, 12);
        for (int i = 0; i < controllers.Count; i++)
        {
            if (controllers[i].M_Curr is { } unit && Vector3.Distance(unit.Position(), center) < 8f)
            {
                _found.Add(unit);
            }
        }
        return _found.Count;
    }
}
