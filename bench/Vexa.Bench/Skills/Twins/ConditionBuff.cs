/*
 * Gives a buff id a Min and Max, both starting at zero.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class ConditionBuff
{
    public int ID;

    public int Min;

    public int Max;
}
