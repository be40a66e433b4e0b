namespace Vexa.Engine;

/// <summary>A whole-number setting, blended linearly and rounded down.</summary>
public class IntParameter(int value, bool overrideState = false) : VolumeParameter<int>(value, overrideState)
{
    public override int Interp(int from, int to, float t) => (int)(from + (to - from) * t);
}
