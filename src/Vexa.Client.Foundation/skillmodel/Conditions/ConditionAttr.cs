using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Holds while the caster's value of an attribute lies within the bounds.</summary>
public sealed class ConditionAttr : BaseSkillCondition
{
    public BattlePropEnum ID;

    public int Min;

    public int Max;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _id => EnumDefineMap._battlepropenum;
}
