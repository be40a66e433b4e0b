using BenchmarkDotNet.Attributes;
using Newtonsoft.Json;
using ProtoMsg;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Engine;

namespace Vexa.Bench.Skills;

/// <summary>
/// One fixed step of 100 units' casts of the first attack, their server reports already applied and their hits past,
/// while the slash's stage still runs (the stage is held open so every step is the same); beside the same step of
/// 100 units that cast nothing.
/// </summary>
[MemoryDiagnoser]
public class SkillCastStepBenchmark
{
    private const int Units = 100;
    private readonly List<SkillCastRun> _casting = [];
    private readonly List<SkillCastRun> _idle = [];

    [GlobalSetup]
    public void Setup()
    {
        var document = JsonConvert.DeserializeObject<SkillJson>(File.ReadAllText(Path.Combine(ContentFolder.Path, "Config", "Skill", "Skill_1001.json")))!;
        document.Normals[0].Duration = int.MaxValue / 2;
        document.Normals[0].End = int.MaxValue / 2;
        var skill = new SkillTimeLines(1001, document);
        for (int unit = 0; unit < Units; unit++)
        {
            var run = new SkillCastRun();
            run.Create(skill, (ulong)unit + 1, 200001 + (ulong)unit);
            run.FuncOnTryPlayClientEffect = (_, _, _, _, _, _, _, _, _) => true;
            run.FuncOnTryPlayServerEffect = (_, _, _, _, _, _) => true;
            run.OnClientPreEnter(0);
            run.OnServerRunStage(Report(run.RuntimeID), isRecover: false);
            for (int step = 0; step < 15; step++)
            {
                run.OnUpdate();
            }

            _casting.Add(run);
            var idle = new SkillCastRun();
            idle.Create(skill, (ulong)unit + 1000, 300001 + (ulong)unit);
            _idle.Add(idle);
        }
    }

    [Benchmark(Baseline = true)]
    public void StepWithoutCasts()
    {
        foreach (var run in _idle)
        {
            run.OnUpdate();
        }
    }

    [Benchmark]
    public void StepCasting()
    {
        foreach (var run in _casting)
        {
            run.OnUpdate();
        }
    }

    private static RunStageRet Report(ulong runtimeId) => new()
    {
        RuntimeID = runtimeId,
        StageID = 1,
        RuntimeType = RuntimeEnumType.ActiveSkill,
        BlackList = { new BlackBoardNode { Key = "SlashHits", TargetsValue = new ArrayUint64 { Value = { 7 } } } },
    };
}
