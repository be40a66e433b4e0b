namespace Vexa.Client.Skills;

/// <summary>The configuration part of a skill document.</summary>
public class SkillConfig
{
    /// <summary>Whether the skill turns its caster to the target by itself.</summary>
    public bool IsAutoTurnToTarget { get; set; }
}
