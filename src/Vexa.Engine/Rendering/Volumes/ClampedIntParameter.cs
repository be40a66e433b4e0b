/*
 * Keeps an int within fixed bounds, both at construction and on later writes through the setter.
 */
namespace Vexa.Engine;

/// <summary>A whole-number setting kept within [min, max].</summary>
public sealed class ClampedIntParameter : IntParameter
{
    public ClampedIntParameter(int value, int min, int max, bool overrideState = false)
        : base(Math.Clamp(value, min, max), overrideState)
    {
        this.min = min;
        this.max = max;
    }

    public int min { get; }

    public int max { get; }

    public override int value
    {
        get => base.value;
        // Out-of-range writes land on the nearest bound without an error: with bounds 0 to 2,
        // writing 5 stores 2.
        set => base.value = Math.Clamp(value, min, max);
    }
}
