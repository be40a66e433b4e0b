/*
 * Lists the special displays of a skill slot, with the enum options to choose from kept
 * unserialized.
 */
using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Special displays of the skill's slot.</summary>
public sealed class GlobalShowSkill_SkillSlotSpShow : GlobalShowTypeSerialize
{
    public List<EnumSkillSlotSpShow> SpShow = [];

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _spshow => EnumDefineMap._enumskillslotspshow;
}
