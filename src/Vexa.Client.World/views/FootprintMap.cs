namespace Vexa.Client.Views;

/// <summary>Whether the current map is one where the main player leaves footprints: the map sets it as it loads, the views below it read it.</summary>
public static class FootprintMap
{
    public static bool IsCurrent { get; internal set; }
}
