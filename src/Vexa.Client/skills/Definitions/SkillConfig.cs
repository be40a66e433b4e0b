namespace Vexa.Client.Skills;

/// <summary>The configuration part of a skill document.</summary>
public class SkillConfig
{
    /// <summary>Whether the skill turns its caster to the target by itself.</summary>
    public bool IsAutoTurnToTarget { get; set; }

    /// <summary>The skill's kind tag; 6 marks a partner skill whose cooldown updates are announced.</summary>
    public int SkillTag { get; set; }
}
