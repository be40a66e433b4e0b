using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>Keeps its object lying flat in the world (90° about X) whatever its parent does.</summary>
[TemplateComponent]
public sealed class BillBoradIgnoreRotation : Component
{
    private static readonly Quaternion Flat = EulerMath.ToQuaternion(new Vector3(90f, 0f, 0f));

    public Transform? thisTransform;
    public Quaternion initialRotate;

    protected override void OnStart()
    {
        thisTransform = Transform;
        initialRotate = default;
    }

    protected override void OnUpdate()
    {
        // Setting the world rotation directly has the same effect as detaching, turning and attaching again.
        Transform.Rotation = Flat;
        initialRotate = Flat;
    }
}
