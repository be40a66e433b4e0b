using System.Numerics;

namespace Vexa.Engine;

/// <summary>The standard split toning: a tint of the shadows, one of the highlights and the balance between them.</summary>
public sealed class SplitToning : VolumeComponent
{
    public ColorParameter shadows = new(new Vector4(0.5f, 0.5f, 0.5f, 1f));

    public ColorParameter highlights = new(new Vector4(0.5f, 0.5f, 0.5f, 1f));

    public ClampedFloatParameter balance = new(0f, -100f, 100f);
}
