using System.Numerics;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Views;

/// <summary>
/// Flies an effect object to a point or an entity: each frame it turns its facing (and its velocity with it) towards
/// the target by at most <see cref="rotateSpeed"/> degrees a second, moves on, and stops once within half a metre.
/// </summary>
[TemplateComponent]
public sealed class ClientMoveFx : Component
{
    public Transform? target;
    public float moveSpeed;
    public float frameMoveOffset;
    public float sqrtFrameMoveOffset;

    /// <summary>World-space velocity per second.</summary>
    public Vector3 speed;

    public Vector3 lastSpeed;

    /// <summary>Degrees per second, and the cap of one turn step in degrees.</summary>
    public int rotateSpeed;

    public Vector3 finalForward;
    public float angleOffset;
    public ulong targeEntityID;
    public E_ClientMoveFxType clientMoveFxType;
    public Vector3 targetPos;
    public bool Move;

    /// <summary>Runs once on arrival.</summary>
    public Action? ActionOnMoveEnd;

    public void Init()
    {
        frameMoveOffset = moveSpeed * GameTime.DeltaTime;
        sqrtFrameMoveOffset = MathF.Sqrt(frameMoveOffset);
    }

    /// <summary>The point to reach: a followed entity's position when it is still in the world, else the stored point.</summary>
    public Vector3 GetTargetPos()
    {
        if (clientMoveFxType == E_ClientMoveFxType.Move2FollowTarget && GameManager.Instance.GetEntityCtr(targeEntityID)?.M_Curr is { } entity)
        {
            targetPos = entity.Position();
        }

        return targetPos;
    }

    /// <summary>Turns the facing towards the target by a share of the angle between them that <paramref name="step"/> degrees make.</summary>
    public void ChangeForward(float step)
    {
        var offset = GetTargetPos() - Transform.Position;
        var direction = offset.Length() > 1e-5f ? Vector3.Normalize(offset) : Vector3.Zero;
        finalForward = direction;
        var facing = Transform.Forward;
        if ((direction - facing).LengthSquared() < 1e-10f)
        {
            return;
        }

        angleOffset = MathF.Min(AngleBetween(facing, direction), rotateSpeed);
        float t = angleOffset > 0f ? Math.Clamp(step / angleOffset, 0f, 1f) : 1f;
        Face(facing + t * (finalForward - facing));
    }

    protected override void OnUpdate()
    {
        if (!Move)
        {
            return;
        }

        float distanceSquared = Vector3.DistanceSquared(Transform.Position, targetPos);
        if (distanceSquared <= 0.25f || distanceSquared <= sqrtFrameMoveOffset)
        {
            Move = false;
            ActionOnMoveEnd?.Invoke();
            return;
        }

        float frame = GameTime.DeltaTime;
        lastSpeed = Vector3.Transform(speed, Quaternion.Inverse(Transform.Rotation));
        ChangeForward(frame * rotateSpeed);
        speed = Vector3.Transform(lastSpeed, Transform.Rotation);
        Transform.Position += speed * frame;
    }

    private static float AngleBetween(Vector3 a, Vector3 b)
    {
        float lengths = a.Length() * b.Length();
        if (lengths < 1e-15f)
        {
            return 0f;
        }

        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) * (180f / MathF.PI);
    }

    private void Face(Vector3 forward)
    {
        if (forward.LengthSquared() < 1e-12f)
        {
            return;
        }

        var look = Vector3.Normalize(forward);
        float yaw = MathF.Atan2(look.X, look.Z);
        float pitch = -MathF.Asin(Math.Clamp(look.Y, -1f, 1f));
        Transform.Rotation = Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }
}
