/*
 * Holds a Vector2 setting and blends X and Y separately by the same t.
 */
using System.Numerics;

namespace Vexa.Engine;

public sealed class Vector2Parameter(Vector2 value, bool overrideState = false) : VolumeParameter<Vector2>(value, overrideState)
{
    public override Vector2 Interp(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, t);
}
