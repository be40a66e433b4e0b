namespace Vexa.Client.World;

/// <summary>The client tag and the battle mix tag of a living unit: peaceful or battle variants of idle and moving.</summary>
public enum E_ClentMainPlayerState
{
    Normal = 0,
    Battle = 1,
}
