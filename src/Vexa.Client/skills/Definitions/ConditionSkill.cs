namespace Vexa.Client.Skills;

/// <summary>Holds while the milliseconds since skill <see cref="ID"/>'s cooldown last started (since time 0 when never) lie within the bounds.</summary>
public sealed class ConditionSkill : BaseSkillCondition
{
    public int ID { get; set; }

    public int Min { get; set; }

    public int Max { get; set; }
}
