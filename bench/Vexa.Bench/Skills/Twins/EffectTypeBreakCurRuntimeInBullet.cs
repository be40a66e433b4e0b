/*
 * Holds a stage type and a stage event, both starting at their enum's zero value.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeBreakCurRuntimeInBullet
{
    public List<string>? GetOutputKey;

    public StageType StageType;

    public StageEvent OnTimeLogic;
}
