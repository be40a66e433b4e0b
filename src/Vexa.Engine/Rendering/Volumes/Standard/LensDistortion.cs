using System.Numerics;

namespace Vexa.Engine;

/// <summary>The standard lens distortion: its strength along each axis round a centre, and the picture's scale.</summary>
public sealed class LensDistortion : VolumeComponent
{
    public ClampedFloatParameter intensity = new(0f, -1f, 1f);

    public ClampedFloatParameter xMultiplier = new(1f, 0f, 1f);

    public ClampedFloatParameter yMultiplier = new(1f, 0f, 1f);

    public Vector2Parameter center = new(new Vector2(0.5f, 0.5f));

    public ClampedFloatParameter scale = new(1f, 0.01f, 5f);
}
