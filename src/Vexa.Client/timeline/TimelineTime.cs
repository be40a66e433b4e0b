namespace Vexa.Client.Services;

/// <summary>Marker times as they are compared: seconds rounded to 3 decimals, halves to even.</summary>
public static class TimelineTime
{
    public static float Round(double seconds) => (float)Math.Round(seconds, 3, MidpointRounding.ToEven);
}
