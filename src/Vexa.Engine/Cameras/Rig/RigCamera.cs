using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// The plain virtual camera of the camera rig: a pose that the brain of a real camera takes while this camera is
/// the live one. The pose looks along the object's rotation; with a framing body it stands that far behind the
/// follow target, else at the object's own position; a camera offset moves it in its own axes. The object is
/// moved to the pose (its rotation is left as set).
/// </summary>
[TemplateComponent]
public sealed class RigCamera : RigVirtualCamera
{
    /// <summary>The field of view a new camera sees, in degrees.</summary>
    public const float DefaultFieldOfView = 45f;

    /// <summary>The target the framing body keeps in view; null for none.</summary>
    public Transform? Follow { get; set; }

    public float FieldOfView { get; set; } = DefaultFieldOfView;

    /// <summary>The pose as the brain last computed it.</summary>
    public RigPose Pose { get; private set; }

    /// <summary>Computes the pose from the follow target, the framing body and the offset, and moves the object there.</summary>
    public RigPose UpdatePose()
    {
        Quaternion rotation = Transform.Rotation;
        Vector3 position = Transform.Position;
        if (SceneObject.GetComponent<RigFramingBody>() is { IsActiveAndEnabled: true } body && Follow is { SceneObject.IsDestroyed: false } target)
        {
            position = target.Position + body.TrackedObjectOffset - Vector3.Transform(Vector3.UnitZ, rotation) * body.CameraDistance;
        }

        if (SceneObject.GetComponent<RigCameraOffset>() is { IsActiveAndEnabled: true } offset)
        {
            position += Vector3.Transform(offset.Offset, rotation);
        }

        Transform.Position = position;
        Pose = new RigPose(position, rotation, FieldOfView);
        return Pose;
    }

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        var camera = (RigCamera)copy;
        camera.Follow = Follow;
        camera.FieldOfView = FieldOfView;
    }

    internal override bool IsPickable => Transform.Parent?.SceneObject.GetComponent<RigFreeLook>() is not { } owner || !owner.Holds(this);

    internal override RigPose Evaluate(float deltaTime)
    {
        RigPose pose = UpdatePose();
        return SceneObject.GetComponent<RigNoise>() is { IsActiveAndEnabled: true } noise ? noise.Apply(pose, deltaTime) : pose;
    }
}
