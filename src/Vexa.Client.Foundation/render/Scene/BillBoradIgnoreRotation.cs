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
        // Off the parent, turned flat, and back under the same parent keeping that world placement (as its last child).
        var parent = Transform.Parent;
        Transform.SetParent(null, keepWorld: true);
        Transform.Rotation = Flat;
        initialRotate = Flat;
        Transform.SetParent(parent, keepWorld: true);
    }
}
