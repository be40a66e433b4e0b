namespace SkillEditor;

/// <summary>Holds while the caster's stack count of a buff lies within the bounds.</summary>
public sealed class ConditionBuff : BaseSkillCondition
{
    public int ID;

    public int Min;

    public int Max;
}
