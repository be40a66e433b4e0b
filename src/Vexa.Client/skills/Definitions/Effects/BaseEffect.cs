namespace Vexa.Client.Skills;

/// <summary>The typed parameters of one stage effect, as the skill data gives them.</summary>
public abstract class BaseEffect
{
    /// <summary>The blackboard key under which the server writes the effect's result.</summary>
    public string OutputKey { get; set; } = string.Empty;
}
