/*
 * Holds a Vector4 setting whose W blends linearly like the other three, without normalising.
 */
using System.Numerics;

namespace Vexa.Engine;

public sealed class Vector4Parameter(Vector4 value, bool overrideState = false) : VolumeParameter<Vector4>(value, overrideState)
{
    public override Vector4 Interp(Vector4 from, Vector4 to, float t) => Vector4.Lerp(from, to, t);
}
