/*
 * Takes the target, time, angle limit and facing as input keys rather than plain numbers, all
 * starting non-null.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeChangeToAbsoluteToward
{
    public List<string>? GetOutputKey;

    public InputKey? Target = new();

    public InputKey? ChangeTime = new();

    public InputKey? MaxAngle = new();

    public InputKey? TargetToward = new();

    public OutputKey? OutputKey = new();
}
