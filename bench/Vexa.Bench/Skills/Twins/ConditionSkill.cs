/*
 * Gives a skill id a Min and Max, both starting at zero.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class ConditionSkill
{
    public int ID;

    public int Min;

    public int Max;
}
