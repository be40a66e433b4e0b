namespace SkillEditor;

/// <summary>Holds while the time since a skill's cooldown last started lies within the bounds, in milliseconds.</summary>
public sealed class ConditionSkill : BaseSkillCondition
{
    public int ID;

    public int Min;

    public int Max;
}
