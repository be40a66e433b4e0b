namespace Vexa.Client.Skills;

/// <summary>Holds while the caster's current health, in ten-thousandths of its maximum health, lies within the bounds.</summary>
public sealed class ConditionHpPercent : BaseSkillCondition
{
    public int Min { get; set; }

    public int Max { get; set; }
}
