using System.Numerics;

namespace Vexa.Engine;

/// <summary>Where a camera stands, where it looks and how wide it sees.</summary>
public readonly record struct RigPose(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    /// <summary>The pose between two poses, <paramref name="t"/> from 0 (a) to 1 (b).</summary>
    public static RigPose Lerp(RigPose a, RigPose b, float t) => new(
        Vector3.Lerp(a.Position, b.Position, t),
        Quaternion.Slerp(a.Rotation, b.Rotation, t),
        a.FieldOfView + (b.FieldOfView - a.FieldOfView) * t);
}
