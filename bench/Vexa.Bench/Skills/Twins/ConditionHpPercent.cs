/*
 * Holds a Min and Max for health, with no range enforced here.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class ConditionHpPercent
{
    public int Min;

    public int Max;
}
