/*
 * Relates two target keys through an operator; there is no value to compare with.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class TriggerTypeEnumRuntimeRelationship
{
    public InputKey? Tar1 = new();

    public InputKey? Tar = new();

    public CompOperator CompOperator;
}
