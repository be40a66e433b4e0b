/*
 * Puts a condition kind beside move settings that are written whatever the kind.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class AnimConditionTypeSerialize
{
    public AnimConditionType AnimConditionType;

    public AnimConditionTypeMove? Move = new();
}
