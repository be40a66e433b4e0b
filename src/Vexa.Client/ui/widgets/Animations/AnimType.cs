namespace Vexa.Client.UI;

/// <summary>The kinds of configured show animation.</summary>
public enum AnimType
{
    None = 0,
    Scale = 1,
    Fade = 2,
    LocalMove = 3,
}
