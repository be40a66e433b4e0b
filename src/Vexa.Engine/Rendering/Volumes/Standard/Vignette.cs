using System.Numerics;

namespace Vexa.Engine;

/// <summary>The standard vignette: a darkened rim of a colour round a centre, its strength and softness.</summary>
public sealed class Vignette : VolumeComponent
{
    public ColorParameter color = new(new Vector4(0f, 0f, 0f, 1f));

    public Vector2Parameter center = new(new Vector2(0.5f, 0.5f));

    public ClampedFloatParameter intensity = new(0f, 0f, 1f);

    public ClampedFloatParameter smoothness = new(0.2f, 0.01f, 1f);

    public BoolParameter rounded = new(false);
}
