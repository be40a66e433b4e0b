namespace Vexa.Client.Skills;

/// <summary>The kinds of a skill's target shape.</summary>
public enum Shape
{
    None = 0,
    Round = 1,
    HollowCircle = 2,
    Sector = 3,
    RingFan = 4,
    Rect = 5,
    RotRoute = 6,
    InputTarget = 7,
    Arrow = 8,
    PosRoute = 9,
}
