namespace Vexa.Client.UI;

/// <summary>Where the fill of a circle starts.</summary>
public enum FillingOptionsCircle
{
    Middle = 0,
    Side = 1,
    ClockWise = 2,
    AntiClockWise = 3,
}
