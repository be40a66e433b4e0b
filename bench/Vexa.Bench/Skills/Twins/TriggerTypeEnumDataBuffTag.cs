/*
 * Value is a plain int here, whereas TriggerTypeEnumBuffTag uses a BuffLabel.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class TriggerTypeEnumDataBuffTag
{
    public CompOperator CompOperator;

    public int Value;
}
