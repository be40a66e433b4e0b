namespace Vexa.Client.Skills;

/// <summary>The look of a skill displacement.</summary>
public enum MoveLabel
{
    Normal = 1,
    Sprint = 2,
    Flash = 3,
}
