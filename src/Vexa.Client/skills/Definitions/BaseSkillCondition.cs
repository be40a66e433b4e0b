namespace Vexa.Client.Skills;

/// <summary>The settings of one kind of skill-use condition.</summary>
public abstract class BaseSkillCondition
{
}
