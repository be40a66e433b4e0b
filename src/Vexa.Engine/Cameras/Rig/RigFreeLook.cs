using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// A free-look virtual camera of the camera rig: it holds three rigs, plain virtual cameras on its children named
/// by <see cref="RigNames"/>, each with its own framing and noise. The brain picks the free-look by its priority,
/// never a rig on its own; while live it stands where its present rigs stand on average, each with its noise. A
/// missing rig (its child gone, or without a plain camera) is left out; without any it keeps its own place.
/// </summary>
[TemplateComponent]
public sealed class RigFreeLook : RigVirtualCamera
{
    /// <summary>The names of the children that carry rigs 0, 1 and 2.</summary>
    public static readonly IReadOnlyList<string> RigNames = ["Rig0", "Rig1", "Rig2"];

    /// <summary>Rig <paramref name="index"/> (0 to 2), or null when it is missing.</summary>
    public RigCamera? GetRig(int index) =>
        index >= 0 && index < RigNames.Count && Transform.Find(RigNames[index]) is { } child ? child.SceneObject.GetComponent<RigCamera>() : null;

    internal bool Holds(RigCamera camera)
    {
        for (int i = 0; i < RigNames.Count; i++)
        {
            if (GetRig(i) == camera)
            {
                return true;
            }
        }

        return false;
    }

    internal override RigPose Evaluate(float deltaTime)
    {
        int count = 0;
        Vector3 position = Vector3.Zero;
        Quaternion rotation = Quaternion.Identity;
        float fieldOfView = 0f;
        for (int i = 0; i < RigNames.Count; i++)
        {
            if (GetRig(i) is not { } rig)
            {
                continue;
            }

            RigPose pose = rig.Evaluate(deltaTime);
            count++;
            position += pose.Position;
            fieldOfView += pose.FieldOfView;
            // Each further rig takes its share of the turn, so the three weigh alike.
            rotation = count == 1 ? pose.Rotation : Quaternion.Slerp(rotation, pose.Rotation, 1f / count);
        }

        return count == 0
            ? new RigPose(Transform.Position, Transform.Rotation, RigCamera.DefaultFieldOfView)
            : new RigPose(position / count, rotation, fieldOfView / count);
    }
}
