/*
 * Pairs a property kind with an int amount, keyed by field name.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class BattleProp
{
    public BattlePropEnum Prop;

    public int PropVaule;
}
