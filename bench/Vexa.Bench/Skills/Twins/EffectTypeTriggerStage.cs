/*
 * Describes triggering a stage, with a target type that starts at Onwer, spelled as in the enum.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeTriggerStage
{
    public List<string>? GetOutputKey;

    public InputKey? InputKey = new();

    public TriggerTargetType TargetType = TriggerTargetType.Onwer;

    public OutputKey? OutputKey = new();
}
