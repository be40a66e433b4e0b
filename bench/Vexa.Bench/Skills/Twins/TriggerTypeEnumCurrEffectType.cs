/*
 * Pairs a comparison operator with an EffectType; it carries no target key.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class TriggerTypeEnumCurrEffectType
{
    public CompOperator CompOperator;

    public EffectType EffectType;
}
