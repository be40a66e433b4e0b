namespace Vexa.Client.Services;

/// <summary>Where an object's position lies in its bounds: at their centre, or at their foot.</summary>
public enum PivotPos
{
    Center = 0,
    Down = 1,
}
