namespace SkillEditor;

/// <summary>The MotionEndCondition values of the skill documents, in the order of their drop-down list.</summary>
public enum MotionEndCondition
{
    /// <summary>normal end</summary>
    NormalEnd = 0,
    /// <summary>the stage ends when the motion reaches its end point</summary>
    MoveEnd = 1,
}
