namespace Vexa.Engine;

/// <summary>The standard white balance: colour temperature and green-to-magenta tint.</summary>
public sealed class WhiteBalance : VolumeComponent
{
    public ClampedFloatParameter temperature = new(0f, -100f, 100f);

    public ClampedFloatParameter tint = new(0f, -100f, 100f);
}
