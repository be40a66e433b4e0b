namespace Vexa.Client.App;

/// <summary>The levels of the graphics settings window.</summary>
public enum GraphLevelEnum
{
    None = 0,
    Lowest = 1,
    Low = 2,
    Middle = 3,
    High = 4,
    Custom = 5,
}
