/*
 * Holds a Vector3 setting blended per component; t of 0 gives from, 1 gives to.
 */
using System.Numerics;

namespace Vexa.Engine;

public sealed class Vector3Parameter(Vector3 value, bool overrideState = false) : VolumeParameter<Vector3>(value, overrideState)
{
    public override Vector3 Interp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, t);
}
