using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>
/// A test scene's zoom of a virtual camera by the mouse wheel, while the middle button is held: the distance stays
/// between <see cref="MinDistance"/> and <see cref="MaxDistance"/>, and below <see cref="ThresholdDistance"/> the
/// pitch follows it. With the values it takes when created the threshold lies below the least distance, so only the
/// distance changes.
/// </summary>
[TemplateComponent]
public sealed class GMGameCameraScale : Component
{
    private static readonly Vector3 DefaultOffset = new(0f, 1.01f, 0f);

    public bool IsUseMouseScale;
    public bool IsUseDoubleFingersScale;
    public float ScaleFactor = 1f;
    public float DefaultDistance = 10f;
    public float MaxDistance = 17f;
    public float ThresholdDistance = 7f;
    public float MinDistance = 3f;
    public float CurDistance = 10f;
    public float MaxAngleOfPitch = 43f;
    public float MinAngleOfPitch = 25f;

    /// <summary>The zoomed virtual camera, set in the scene.</summary>
    public RigCamera? VirtualCamera;

    public bool m_IsDefauleCameraType = true;
    public float distanceConfDiffer = 1f;
    public float angleConfDiffer = 1f;
    public Vector2 oldPosition1;
    public Vector2 oldPosition2;
    public Vector3 PlayerDefaultOffsetPos;
    public float mHoldingTime;
    public bool isDown;
    public bool isDownScrollWheel;
    public float mLastTapTime;
    public bool isMouseRightDown;

    private RigFramingBody? _framingBody;

    /// <summary>The virtual camera's framing body, found on first use.</summary>
    private RigFramingBody? FramingBody =>
        _framingBody is { IsDestroyed: false } ? _framingBody : _framingBody = VirtualCamera?.SceneObject.GetComponent<RigFramingBody>();

    protected override void OnCreate()
    {
        ScaleFactor = 1f;
        DefaultDistance = 10f;
        MaxDistance = 14f;
        ThresholdDistance = 1f;
        MinDistance = 3f;
        CurDistance = 10f;
        MaxAngleOfPitch = 43f;
        MinAngleOfPitch = 18f;
        distanceConfDiffer = -2f;
        angleConfDiffer = 25f;
    }

    protected override void OnStart()
    {
        if (FramingBody is { } body)
        {
            body.MinimumDistance = 1f;
            body.MaximumDistance = 14f;
            body.CameraDistance = CurDistance;
        }

        PlayerDefaultOffsetPos = DefaultOffset;
        if (VirtualCamera is { IsDestroyed: false } camera)
        {
            var offset = camera.SceneObject.GetComponent<RigCameraOffset>() ?? camera.SceneObject.AddComponent<RigCameraOffset>();
            offset.Offset = PlayerDefaultOffsetPos;
        }
    }

    protected override void OnUpdate()
    {
        if (!TrackLeftButton())
        {
            return;
        }

        if (Input.GetMouseButtonUp(2))
        {
            isDownScrollWheel = false;
        }
        if (Input.GetMouseButtonDown(2) || isDownScrollWheel)
        {
            isDownScrollWheel = true;
            Scroll(Input.GetAxis(Input.ScrollWheelAxis));
        }

        if (Input.GetMouseButtonDown(1))
        {
            isMouseRightDown = true;
        }
        if (Input.GetMouseButtonUp(1))
        {
            isMouseRightDown = false;
        }
    }

    // The left button's bookkeeping; false when a new press starts over the UI, which ends the frame's handling.
    private bool TrackLeftButton()
    {
        if (Input.GetMouseButtonUp(0))
        {
            isDown = false;
        }
        if (!Input.GetMouseButtonDown(0))
        {
            return true;
        }

        if (isDown)
        {
            mHoldingTime += GameTime.DeltaTime;
            return true;
        }
        if (EventSystem.Current?.IsPointerOverUI == true)
        {
            return false;
        }

        isDown = true;
        mHoldingTime = 0f;
        mLastTapTime = GameTime.RealtimeSinceStartup;
        return true;
    }

    private void Scroll(float axis)
    {
        if (!IsUseMouseScale)
        {
            return;
        }

        CurDistance = Math.Clamp(CurDistance - (ScaleFactor * axis), MinDistance, MaxDistance);
        if (CurDistance < ThresholdDistance)
        {
            m_IsDefauleCameraType = false;
            float f = CurDistance == MinDistance ? 0f : 1f - ((ThresholdDistance - CurDistance) / distanceConfDiffer);
            SetPitch(MinAngleOfPitch + (f * angleConfDiffer));
        }
        else if (!m_IsDefauleCameraType)
        {
            m_IsDefauleCameraType = true;
            SetPitch(MaxAngleOfPitch);
        }

        if (FramingBody is { } body)
        {
            body.CameraDistance = CurDistance;
        }
    }

    private void SetPitch(float pitch)
    {
        if (VirtualCamera is { IsDestroyed: false } camera)
        {
            camera.Transform.LocalEulerAngles = new Vector3(pitch, 0f, 0f);
        }
    }
}
