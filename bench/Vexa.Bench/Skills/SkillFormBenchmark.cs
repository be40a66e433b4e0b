/*
 * Compares two formatter sets on the same skill data, in both directions. Setup builds one
 * document, writes it with the keyed formatters and reads those bytes back as the twin, so the two
 * object graphs come from one source. Both read benchmarks then share that single byte array, and
 * each write benchmark returns its array so the work cannot be optimised away.
 */
using BenchmarkDotNet.Attributes;
using MessagePack;
using SkillEditor;
using Vexa.Client.Config;

namespace Vexa.Bench.Skills;

/// <summary>
/// A skill document of three stages of five effects each, with effects, sounds, an aiming shape and a trigger
/// stage, written and read by our keyed formatters beside MessagePack's generated formatters of twin records
/// with the same string keys (the baseline).
/// </summary>
[MemoryDiagnoser]
public class SkillFormBenchmark
{
    private static readonly MessagePackSerializerOptions Generated = MessagePackSerializerOptions.Standard;
    private SkillJson _skill = null!;
    private Twins.SkillJson _twin = null!;
    private byte[] _bytes = [];

    [GlobalSetup]
    public void Setup()
    {
        _skill = Document();
        _bytes = MessagePackSerializer.Serialize(_skill, ConfigMessagePack.Options);
        // Reading our bytes with the generated formatters also checks the layouts at setup: a
        // value of an incompatible shape throws here, though an unknown key is merely skipped.
        _twin = MessagePackSerializer.Deserialize<Twins.SkillJson>(_bytes, Generated);
    }

    private static SkillJson Document()
    {
        var skill = new SkillJson { config = new SkillConfig { ID = 1001, SkillDesc = "slash" } };
        skill.config.WheelCfg.Shape.ShapeType = Shape.Sector;
        skill.config.WheelCfg.Shape.Sector.Radius = 500;
        skill.config.WheelCfg.Shape.Sector.Angle = 90;
        for (var s = 0; s < 3; s++)
        {
            // Only the third stage (s = 2) is a trigger stage; the first two fill StageNormal and
            // leave StageTrigger null, so both branches get written.
            var trigger = s == 2;
            var stage = new StageJson
            {
                StageID = s + 1,
                StageType = trigger ? StageType.TriggerStage : StageType.NormalStage,
                StageNormal = trigger ? null : new StageNormal { LoopCount = 1 },
                StageTrigger = trigger ? new StageTrigger { TriggerCount = 1, ConditionGroup = [new TriggerCondition()] } : null,
                Duration = 1000,
            };
            for (var e = 0; e < 5; e++)
            {
                // Effects lie end to end, starting at 0, 100, 200, 300 and 400; ids are 0 to 4, 10
                // to 14 and 20 to 24 by stage.
                stage.Effects.Add(new EffectJosn
                {
                    Start = e * 100,
                    Duration = 100,
                    data = [new EffectData { EffectID = (s * 10) + e, EffectType = (EffectType)31, Next = [e + 1], BaseEffect = new EffectTypeAddBuff() }],
                });
            }
            stage.Fxs.Add(new FXJson { EffectName = "fx_slash", EffectPath = "Effects/fx_slash", FxDuration = 500 });
            // The id is above int.MaxValue (2,147,483,647), so the formatters must carry it as an
            // unsigned or wider integer.
            stage.Sounds.Add(new SoundJson { EventName = "Play_slash", SoundEventID = 3_000_000_000 });
            skill.Normals.Add(stage);
        }
        return skill;
    }

    [Benchmark(Baseline = true)]
    public byte[] WriteGenerated() => MessagePackSerializer.Serialize(_twin, Generated);

    [Benchmark]
    public byte[] WriteOurs() => MessagePackSerializer.Serialize(_skill, ConfigMessagePack.Options);

    [Benchmark]
    public Twins.SkillJson ReadGenerated() => MessagePackSerializer.Deserialize<Twins.SkillJson>(_bytes, Generated);

    [Benchmark]
    public SkillJson ReadOurs() => MessagePackSerializer.Deserialize<SkillJson>(_bytes, ConfigMessagePack.Options);
}
