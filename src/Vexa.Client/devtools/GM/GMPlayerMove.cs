using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>
/// A test scene's walker: moves its object by the movement axes under gravity, with its character controller, and
/// turns <see cref="Model"/> to face the way it goes. Small axis values (0.1 or less on both) are ignored.
/// </summary>
[TemplateComponent]
public sealed class GMPlayerMove : Component
{
    private const float DeadZone = 0.1f;
    private const float Gravity = 9.81f;

    /// <summary>The object turned to the direction of travel; none to turn nothing.</summary>
    public Transform? Model;

    /// <summary>Metres per second at full axis.</summary>
    public float speed = 3f;

    private CharacterController? _controller;

    protected override void OnCreate() => _controller = SceneObject.GetComponent<CharacterController>() ?? SceneObject.AddComponent<CharacterController>();

    protected override void OnUpdate()
    {
        float h = Input.GetAxis(Input.HorizontalAxis);
        float v = Input.GetAxis(Input.VerticalAxis);
        if (MathF.Abs(h) <= DeadZone && MathF.Abs(v) <= DeadZone)
        {
            return;
        }

        _controller?.Move(new Vector3(h * speed, -Gravity, v * speed) * GameTime.DeltaTime);
        if (Model is { } model && !model.SceneObject.IsDestroyed)
        {
            LookAt(model, Transform.Position + new Vector3(h, 0f, v));
        }
    }

    // Turns the transform so that its forward axis points at the target.
    private static void LookAt(Transform turned, Vector3 target)
    {
        var direction = target - turned.Position;
        if (direction.LengthSquared() < 1e-8f)
        {
            return;
        }
        float yaw = MathF.Atan2(direction.X, direction.Z);
        float pitch = -MathF.Atan2(direction.Y, MathF.Sqrt((direction.X * direction.X) + (direction.Z * direction.Z)));
        turned.Rotation = Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }
}
