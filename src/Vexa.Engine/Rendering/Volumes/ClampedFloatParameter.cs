/*
 * Keeps a float within fixed bounds by clamping the starting value and later writes through the
 * setter.
 */
namespace Vexa.Engine;

/// <summary>A float setting kept within [min, max].</summary>
public sealed class ClampedFloatParameter : FloatParameter
{
    /// <summary>
    /// The base call clamps by the arguments, as min and max are unset until the body runs; min
    /// above max throws.
    /// </summary>
    public ClampedFloatParameter(float value, float min, float max, bool overrideState = false)
        : base(Math.Clamp(value, min, max), overrideState)
    {
        this.min = min;
        this.max = max;
    }

    public float min { get; }

    public float max { get; }

    public override float value
    {
        get => base.value;
        set => base.value = Math.Clamp(value, min, max);
    }
}
