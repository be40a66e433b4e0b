namespace Vexa.Engine;

/// <summary>The standard colour lookup: a lookup texture and how much of it applies.</summary>
public sealed class ColorLookup : VolumeComponent
{
    public TextureParameter texture = new(null);

    public ClampedFloatParameter contribution = new(0f, 0f, 1f);
}
