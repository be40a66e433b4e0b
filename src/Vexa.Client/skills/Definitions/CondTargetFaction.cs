namespace Vexa.Client.Skills;

/// <summary>The target-side condition: which units a skill selects.</summary>
public sealed class CondTargetFaction
{
    public SelectType TargetSelect { get; set; } = SelectType.Enemy;
}
