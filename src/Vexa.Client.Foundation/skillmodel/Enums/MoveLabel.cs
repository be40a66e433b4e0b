namespace SkillEditor;

/// <summary>The MoveLabel values of the skill documents, in the order of their drop-down list.</summary>
public enum MoveLabel
{
    /// <summary>no effect</summary>
    Normal = 1,
    /// <summary>afterimages</summary>
    Sprint = 2,
    /// <summary>invisible</summary>
    Flash = 3,
}
