namespace Vexa.Client.Services;

/// <summary>Whether a HUD position is asked for on the UI canvas or in the world.</summary>
public enum UiOr3D
{
    Ui = 0,
    D3 = 1,
}
