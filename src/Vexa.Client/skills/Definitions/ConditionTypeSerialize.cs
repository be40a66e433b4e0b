namespace Vexa.Client.Skills;

/// <summary>A condition's kind and the settings of that kind.</summary>
public sealed class ConditionTypeSerialize
{
    /// <summary>The kind that names which side a skill's targets are on.</summary>
    public const int Cond_TargetFactionType = 6;

    public int ConditionType { get; set; }

    public CondTargetFaction Cond_TargetFaction { get; set; } = new();
}
