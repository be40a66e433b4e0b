namespace Vexa.Engine;

/// <summary>The baked light maps of the loaded scene, read with its objects; empty while it has none.</summary>
public static class LightmapSettings
{
    public static LightmapData[] lightmaps { get; set; } = [];

    internal static void Reset() => lightmaps = [];
}
