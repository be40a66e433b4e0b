namespace SkillEditor;

/// <summary>The StageType values of the skill documents, in the order of their drop-down list.</summary>
public enum StageType
{
    /// <summary>normal stage</summary>
    NormalStage = 0,
    /// <summary>trigger stage</summary>
    TriggerStage = 1,
    /// <summary>buff start stage</summary>
    AddBuffStage = 2,
    /// <summary>buff end stage</summary>
    EndBuffStage = 3,
    /// <summary>bullet motion stage</summary>
    BulletStage = 4,
    /// <summary>passive end stage</summary>
    EndPassiveStage = 5,
}
