namespace Vexa.Client.UI;

/// <summary>Why the player returns to login.</summary>
public enum AgainLoginType
{
    None = 0,
    AgainLogin = 1,
    BacktrackSelectRole = 2,
    ChangeLanguage = 3,
}
