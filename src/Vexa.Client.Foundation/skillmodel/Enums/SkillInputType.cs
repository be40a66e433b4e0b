namespace SkillEditor;

/// <summary>The SkillInputType values of the skill documents, in the order of their drop-down list.</summary>
public enum SkillInputType
{
    /// <summary>direction input</summary>
    DirInput = 1,
    /// <summary>point input</summary>
    PosInput = 2,
    /// <summary>unit input</summary>
    ObjInput = 3,
}
