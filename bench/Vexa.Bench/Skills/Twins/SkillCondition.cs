/*
 * Wraps one ConditionTypeSerialize in a map whose single key is ConditionParams.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class SkillCondition
{
    public ConditionTypeSerialize? ConditionParams = new();
}
