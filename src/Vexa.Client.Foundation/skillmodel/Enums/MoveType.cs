namespace SkillEditor;

/// <summary>The MoveType values of the skill documents, in the order of their drop-down list.</summary>
public enum MoveType
{
    /// <summary>cancel the displacement</summary>
    DefaultOffset = 0,
    /// <summary>dash: passes neither units nor walls</summary>
    Dash = 1,
    /// <summary>charge: does not pass walls</summary>
    Rush = 2,
    /// <summary>blink: passes everything</summary>
    Flash = 3,
    /// <summary>knocked into the air</summary>
    BeFly = 4,
    /// <summary>knocked back</summary>
    BeRush = 5,
    /// <summary>moved</summary>
    BeMove = 6,
}
