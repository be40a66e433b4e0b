namespace SkillEditor;

/// <summary>The TriggerTargetType values of the skill documents, in the order of their drop-down list.</summary>
public enum TriggerTargetType
{
    /// <summary>owner</summary>
    Onwer = 1,
    /// <summary>caster</summary>
    Builder = 2,
    /// <summary>unit hit</summary>
    Victim = 3,
}
