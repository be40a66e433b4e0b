namespace Vexa.Engine;

/// <summary>The baked light maps of the loaded scenes; empty while none are loaded (the host bakes none).</summary>
public static class LightmapSettings
{
    public static LightmapData[] lightmaps { get; set; } = [];

    internal static void Reset() => lightmaps = [];
}
