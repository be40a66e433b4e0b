/*
 * Times one EnterFrame over two groups of 100 buffs, one with a stage running and one without.
 * Setup patches the buff document, seeds the text cache with it and only then initialises the
 * local data, since later steps read what earlier ones put in place. The same buff instances serve
 * the whole run, so their state carries over from one measured step to the next.
 */
using BenchmarkDotNet.Attributes;
using Newtonsoft.Json.Linq;
using ProtoMsg;
using SGF.Time;
using Vexa.Client.Skills;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;

namespace Vexa.Bench.Skills;

/// <summary>
/// One fixed step of 100 units' buff 9001, its start stage named by the server and held open, with a stack sync
/// applied; beside the same step of 100 buffs that run no stage.
/// </summary>
[MemoryDiagnoser]
public class BuffStageStepBenchmark
{
    private const int Units = 100;
    private readonly List<SkillBuff> _staged = [];
    private readonly List<SkillBuff> _bare = [];
    private HeadlessHost? _host;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        ResourceFormalManager.Instance.Init();
        var document = JObject.Parse(File.ReadAllText(Path.Combine(ContentFolder.Path, "Config", "Skill", "Buff_9001.json")));
        foreach (var stage in (JArray)document["Others"]!)
        {
            // Half of int.MaxValue keeps the stage open, yet adding another int of up to that size
            // still does not overflow.
            stage["Duration"] = stage["End"] = int.MaxValue / 2;
        }

        const string address = "config/skill/buff_9001";
        // The key is the lowered path without its extension, and it must be present before the
        // local data initialises below.
        ResourceFormalManager.Instance.TextCache.s_CfgResourceJsonAssetCache[address] = new TextAsset(address, document.ToString());
        LocalDataManager.Instance.Init();
        for (int unit = 0; unit < Units; unit++)
        {
            _staged.Add(Buff(unit, withStage: true));
            // The offset keeps the groups' ids apart: staged runtime ids run from 500 to 599, bare
            // ones from 1500 to 1599.
            _bare.Add(Buff(unit + 1000, withStage: false));
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Baseline = true)]
    public void StepWithoutStages()
    {
        foreach (var buff in _bare)
        {
            buff.EnterFrame();
        }
    }

    [Benchmark]
    public void StepWithStartStage()
    {
        foreach (var buff in _staged)
        {
            buff.EnterFrame();
        }
    }

    private static SkillBuff Buff(int unit, bool withStage)
    {
        var buff = new SkillBuff();
        ulong runtimeId = 500 + (ulong)unit;
        buff.Create(new BuffCreateRet { RuntimeID = runtimeId, BuffID = 9001, OwnerEntityID = (ulong)unit + 1, BuilderID = (ulong)unit + 1 }, null);
        if (withStage)
        {
            buff.OnRunStageRet(new RunStageRet { RuntimeID = runtimeId, RuntimeType = RuntimeEnumType.Buff, StageID = 1, CreateTime = TimeUtils.ServerNowStampMilli });
        }

        buff.OnRuntimeSync(new RuntimeSyncRet { RuntimeID = runtimeId, RuntimeType = RuntimeEnumType.Buff, BlackList = { new BlackBoardNode { Key = "StackCount", Int32Value = 2 } } });
        // Runs the first frame here, so work done once after the create, stage and sync messages
        // stays out of the measurement.
        buff.EnterFrame();
        return buff;
    }
}
