namespace Vexa.Client.Services;

/// <summary>Whether the main player is in battle, for the choice of music.</summary>
public enum E_PlayerStateForMusic
{
    Normal = 0,
    Battle = 1,
}
