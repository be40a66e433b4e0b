using System.Numerics;

namespace Vexa.Engine;

/// <summary>A bone an animation player turns: its transform, its rest turn and the turn the clips give it this frame.</summary>
internal sealed class PosedBone(Transform transform)
{
    public Transform Transform { get; } = transform;

    public Quaternion Rest { get; } = transform.LocalRotation;

    public Vector3 Angles { get; set; }
}
