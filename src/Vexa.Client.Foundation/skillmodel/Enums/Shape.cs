namespace SkillEditor;

/// <summary>The Shape values of the skill documents, in the order of their drop-down list.</summary>
public enum Shape
{
    /// <summary>none</summary>
    None = 0,
    /// <summary>disc</summary>
    Round = 1,
    /// <summary>hollow circle</summary>
    HollowCircle = 2,
    /// <summary>sector</summary>
    Sector = 3,
    /// <summary>ring sector</summary>
    RingFan = 4,
    /// <summary>rectangle</summary>
    Rect = 5,
    /// <summary>path along the facing</summary>
    RotRoute = 6,
    /// <summary>the target chosen by the skill</summary>
    InputTarget = 7,
    /// <summary>arrow</summary>
    Arrow = 8,
    /// <summary>path through points</summary>
    PosRoute = 9,
}
