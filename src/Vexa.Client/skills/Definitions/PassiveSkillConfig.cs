namespace Vexa.Client.Skills;

/// <summary>The configuration part of a document of the skill model.</summary>
public class PassiveSkillConfig
{
}
