/*
 * Holds a comparison's target key, operator and integer value, keyed by field name.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class TriggerTypeEnumRemainBlood
{
    public InputKey? Tar = new();

    public CompOperator CompOperator;

    public int Value;
}
