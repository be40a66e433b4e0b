/*
 * Describes a direction derived from two positions, source and target, both supplied through input
 * keys.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeGetTowardFromPosToKey
{
    public List<string>? GetOutputKey;

    public InputKey? SourcePos = new();

    public InputKey? TargetPos = new();

    public OutputKey? OutputKey = new();
}
