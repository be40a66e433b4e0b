namespace Vexa.Client.Services;

/// <summary>The point of an object's bounds that a HUD position is taken at.</summary>
public enum E_AnchorPresets
{
    UpLeft = 0,
    Up = 1,
    UpRight = 2,
    CenterLeft = 3,
    Center = 4,
    CenterRight = 5,
    DownLeft = 6,
    Down = 7,
    DownRight = 8,
}
