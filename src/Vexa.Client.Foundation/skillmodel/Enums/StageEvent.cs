namespace SkillEditor;

/// <summary>The StageEvent values of the skill documents, in the order of their drop-down list.</summary>
public enum StageEvent
{
    /// <summary>do nothing</summary>
    None = 0,
    /// <summary>jump at the end of the tick</summary>
    JumpStage1 = 1,
    /// <summary>jump at once</summary>
    JumpStage2 = 2,
    /// <summary>end the skill</summary>
    KillSkill = 3,
    /// <summary>end the loop</summary>
    KillStage = 4,
    /// <summary>jump to the next loop</summary>
    ReSet = 5,
    /// <summary>end the current stage and jump to the next loop</summary>
    EndStageReSet = 6,
}
