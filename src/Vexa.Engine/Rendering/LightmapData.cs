namespace Vexa.Engine;

/// <summary>One baked light map.</summary>
public sealed class LightmapData
{
    public Texture? lightmapColor { get; set; }
}
