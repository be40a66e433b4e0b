using System.Numerics;

namespace Vexa.Engine;

/// <summary>The standard bloom: what glows above a threshold, how strongly and how far.</summary>
public sealed class Bloom : VolumeComponent
{
    public FloatParameter threshold = new(0.9f);

    public FloatParameter intensity = new(0f);

    public ClampedFloatParameter scatter = new(0.7f, 0f, 1f);

    public ColorParameter tint = new(Vector4.One);

    public FloatParameter clamp = new(65472f);
}
