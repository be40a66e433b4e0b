/*
 * Gives a property a Min and Max, without checking their order.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class ConditionAttr
{
    public BattlePropEnum ID;

    public int Min;

    public int Max;
}
