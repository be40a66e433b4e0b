namespace Vexa.Client.Skills;

/// <summary>Holds while the stack count of buff <see cref="ID"/> on the caster (0 without it) lies within the bounds.</summary>
public sealed class ConditionBuff : BaseSkillCondition
{
    /// <summary>The buff's configuration id.</summary>
    public int ID { get; set; }

    public int Min { get; set; }

    public int Max { get; set; }
}
