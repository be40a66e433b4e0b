using System.Numerics;

namespace Vexa.Engine;

/// <summary>The standard colour adjustments: exposure, contrast, colour filter, hue and saturation.</summary>
public sealed class ColorAdjustments : VolumeComponent
{
    public FloatParameter postExposure = new(0f);

    public ClampedFloatParameter contrast = new(0f, -100f, 100f);

    public ColorParameter colorFilter = new(Vector4.One, hdr: true);

    public ClampedFloatParameter hueShift = new(0f, -180f, 180f);

    public ClampedFloatParameter saturation = new(0f, -100f, 100f);
}
