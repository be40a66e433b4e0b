/*
 * Adds a property index to the target, operator and integer value of a comparison.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class TriggerTypeEnumPropValue
{
    public InputKey? Tar = new();

    public BattlePropEnum PropIndex;

    public CompOperator CompOperator;

    public int Value;
}
