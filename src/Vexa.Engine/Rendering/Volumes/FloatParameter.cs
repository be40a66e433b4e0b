/*
 * Blends floats without clamping t: from 2 to 4, 0.5 gives 3 and 2 gives 6.
 */
namespace Vexa.Engine;

/// <summary>A float setting, blended linearly.</summary>
public class FloatParameter(float value, bool overrideState = false) : VolumeParameter<float>(value, overrideState)
{
    public override float Interp(float from, float to, float t) => from + (to - from) * t;
}
