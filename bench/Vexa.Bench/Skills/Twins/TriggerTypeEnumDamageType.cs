/*
 * Carries only a list of damage types, which starts empty, not null.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class TriggerTypeEnumDamageType
{
    public List<DamageType>? TypeList = [];
}
