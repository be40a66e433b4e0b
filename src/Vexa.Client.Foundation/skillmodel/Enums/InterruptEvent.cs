namespace SkillEditor;

/// <summary>The InterruptEvent values of the skill documents, in the order of their drop-down list.</summary>
public enum InterruptEvent
{
    /// <summary>end the stage</summary>
    KillStage = 1,
    /// <summary>end the runtime</summary>
    KillRunTime = 2,
}
