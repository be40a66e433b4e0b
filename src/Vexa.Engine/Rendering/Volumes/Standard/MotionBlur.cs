namespace Vexa.Engine;

/// <summary>The standard camera motion blur: its strength and the longest smear, as a share of the screen.</summary>
public sealed class MotionBlur : VolumeComponent
{
    public ClampedFloatParameter intensity = new(0f, 0f, 1f);

    public ClampedFloatParameter clamp = new(0.05f, 0f, 0.2f);
}
