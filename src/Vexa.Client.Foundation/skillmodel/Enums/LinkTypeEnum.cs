namespace SkillEditor;

/// <summary>The LinkTypeEnum values of the skill documents, in the order of their drop-down list.</summary>
public enum LinkTypeEnum
{
    /// <summary>one after another</summary>
    Sequence = 0,
    /// <summary>distributed from the start to each target</summary>
    Distribution = 1,
    /// <summary>one after another without the owner</summary>
    NoFromSequence = 2,
}
