namespace Vexa.Client.Skills;

/// <summary>The kind of a skill displacement.</summary>
public enum MoveType
{
    DefaultOffset = 0,
    Dash = 1,
    Rush = 2,
    Flash = 3,
    BeFly = 4,
    BeRush = 5,
    BeMove = 6,
}
