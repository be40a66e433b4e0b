/*
 * Names targets and an output by key; both keys start non-null, unlike GetOutputKey.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeBreakCurRuntime
{
    public List<string>? GetOutputKey;

    public InputKey? EffectTargetArray = new();

    public OutputKey? OutputKey = new();
}
