/*
 * Holds the label to test for; its option list is left out of the JSON.
 */
using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Tests the current skill's label.</summary>
public sealed class TriggerTypeEnumSkill : TriggerTypeEnumBaseData
{
    public SkillLabel SkillLabel;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _skilllabel => EnumDefineMap._skilllabel;
}
