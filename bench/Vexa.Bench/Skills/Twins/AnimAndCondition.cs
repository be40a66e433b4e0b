/*
 * Pairs an animation string with a condition list that starts empty, not null.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class AnimAndCondition
{
    public string? Anim;

    public List<AnimConditionTypeSerialize>? Condition = [];
}
