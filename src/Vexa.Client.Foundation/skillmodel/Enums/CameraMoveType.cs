namespace SkillEditor;

/// <summary>The CameraMoveType values of the skill documents, in the order of their drop-down list.</summary>
public enum CameraMoveType
{
    /// <summary>move along the character's facing</summary>
    MoveWithCha = 0,
    /// <summary>move along an absolute direction</summary>
    MoveWithVal = 1,
    /// <summary>zoom (0 forward, 180 backward)</summary>
    Zoom = 2,
}
