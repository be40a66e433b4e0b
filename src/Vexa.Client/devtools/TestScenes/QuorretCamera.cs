/*
 * Moves its own transform on an orbit around a pivot. Input changes just the goals targetX,
 * targetY and targetDistance; each late update then eases x, y and distance toward them and builds
 * rotation and position from the eased values. OnStart has to fill both sets from the standing
 * rotation first. x is the turn about the vertical axis and y the tilt, in degrees, and the
 * velocity fields carry the smoothing from one frame to the next.
 */
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>
/// An orbit camera around a pivot: the wheel zooms, the right button (or the left one with Control) turns, both
/// smoothed. It starts from the rotation it stands at, so its first frame does not jump.
/// </summary>
[TemplateComponent]
public sealed class QuorretCamera : Component
{
    private const float TurnStep = 0.02f;
    private const float TurnSmoothing = 0.3f;
    private const float ZoomSmoothing = 0.5f;

    public Transform? pivot;
    public Vector3 pivotOffset;
    public Transform? target;
    public float distance = 10f;
    public float minDistance = 2f;
    public float maxDistance = 15f;
    public float zoomSpeed = 1f;
    public float xSpeed = 250f;
    public float ySpeed = 120f;
    public bool allowYTilt = true;
    public float yMinLimit = -90f;
    public float yMaxLimit = 90f;
    public float x;
    public float y;
    public float targetX;
    public float targetY;
    public float targetDistance;
    public float xVelocity = 1f;
    public float yVelocity = 1f;
    public float zoomVelocity = 1f;

    /// <summary>
    /// Adds or takes off one full turn at most: 370 becomes 10, while 800 becomes 440 and, with the
    /// default limits, ends at 90.
    /// </summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f)
        {
            angle += 360f;
        }
        if (angle > 360f)
        {
            angle -= 360f;
        }
        return Math.Clamp(angle, min, max);
    }

    // The orbit turns y about the horizontal axis and x about the vertical one, so the start reads them the same way.
    protected override void OnStart()
    {
        var angles = Transform.EulerAngles;
        targetX = x = angles.Y;
        // Angles past 180 are read as negative tilts, so 350 becomes -10. Left at 350 it would be
        // clamped to 90 and the camera would jump.
        float pitch = angles.X > 180f ? angles.X - 360f : angles.X;
        targetY = y = ClampAngle(pitch, yMinLimit, yMaxLimit);
        targetDistance = distance;
    }

    protected override void OnLateUpdate()
    {
        if (pivot is null)
        {
            return;
        }

        float wheel = Input.GetAxis(Input.ScrollWheelAxis);
        if (wheel > 0f)
        {
            targetDistance -= zoomSpeed;
        }
        else if (wheel < 0f)
        {
            targetDistance += zoomSpeed;
        }
        targetDistance = Math.Clamp(targetDistance, minDistance, maxDistance);

        bool control = Input.GetKey(KeyCode.LeftControl) || Input.GetKey(KeyCode.RightControl);
        if (Input.GetMouseButton(1) || (Input.GetMouseButton(0) && control))
        {
            targetX += Input.GetAxis(Input.MouseXAxis) * xSpeed * TurnStep;
            if (allowYTilt)
            {
                targetY = ClampAngle(targetY - Input.GetAxis(Input.MouseYAxis) * ySpeed * TurnStep, yMinLimit, yMaxLimit);
            }
        }

        float dt = GameTime.DeltaTime;
        x = SmoothDampAngle(x, targetX, ref xVelocity, TurnSmoothing, dt);
        y = allowYTilt ? SmoothDampAngle(y, targetY, ref yVelocity, TurnSmoothing, dt) : targetY;
        var rotation = EulerMath.ToQuaternion(new Vector3(y, x, 0f));
        distance = Smoothing.SmoothDamp(distance, targetDistance, ref zoomVelocity, ZoomSmoothing, dt);
        Transform.Rotation = rotation;
        // The rotated offset puts the camera the eased distance behind the pivot along its own
        // view axis; pivotOffset is added unrotated, so it stays fixed in world space.
        Transform.Position = pivot.Position + Vector3.Transform(new Vector3(0f, 0f, -distance), rotation) + pivotOffset;
    }

    // Over the shorter way round.
    private static float SmoothDampAngle(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // The double remainder brings the difference into 0 to 360 even when negative: 350 to 10
        // gives 20, and 10 to 350 gives 340, which becomes -20 below.
        float difference = ((target - current) % 360f + 360f) % 360f;
        if (difference > 180f)
        {
            difference -= 360f;
        }
        return Smoothing.SmoothDamp(current, current + difference, ref velocity, smoothTime, dt);
    }
}
