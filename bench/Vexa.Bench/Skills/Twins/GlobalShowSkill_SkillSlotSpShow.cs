/*
 * Wraps a list of skill slot display values, initially empty.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class GlobalShowSkill_SkillSlotSpShow
{
    public List<EnumSkillSlotSpShow>? SpShow = [];
}
