namespace SkillEditor;

/// <summary>Holds while the caster's health share lies within the bounds.</summary>
public sealed class ConditionHpPercent : BaseSkillCondition
{
    public int Min;

    public int Max;
}
