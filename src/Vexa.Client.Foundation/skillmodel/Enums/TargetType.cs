namespace SkillEditor;

/// <summary>The TargetType values of the skill documents, in the order of their drop-down list.</summary>
public enum TargetType
{
    /// <summary>nearest enemy</summary>
    RecentPerson = 1,
    /// <summary>farthest enemy</summary>
    FarPerson = 2,
}
