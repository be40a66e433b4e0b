using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.DevTools;

/// <summary>Follows the example actor at the offset it had when it started, at once or smoothly.</summary>
[TemplateComponent]
public sealed class CameraSystem : Component
{
    public Transform? target;
    public Vector3 offset;
    public Transform? battleCamRoot;
    public float speed;
    public FollowMode mode;

    protected override void OnStart()
    {
        target = ExampleActor.Instance?.Transform;
        battleCamRoot = Transform;
        offset = Transform.Position - (target?.Position ?? Vector3.Zero);
    }

    protected override void OnUpdate()
    {
        if (target is null)
        {
            return;
        }
        var wanted = target.Position + offset;
        Transform.Position = mode == FollowMode.Absolute
            ? wanted
            : Vector3.Lerp(Transform.Position, wanted, Math.Clamp(GameTime.DeltaTime * speed, 0f, 1f));
    }
}
