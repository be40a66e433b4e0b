using System.Numerics;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>
/// Zooms the player camera with the mouse wheel and with two-finger pinches, keeps the distance between 3 and
/// 14 m, couples the pitch to close distances and switches between preset views.
/// </summary>
[TemplateComponent]
public sealed class GameCameraScale : Component
{
    public bool IsUseMouseScale;
    public bool IsUseDoubleFingersScale;
    public float ScaleFactor = GameConfig.SCALE_FACTOR;
    public float DefaultDistance = GameConfig.DEFAULT_DISTANCE;
    public float MaxDistance = GameConfig.MAX_DISTANCE;
    public float ThresholdDistance = GameConfig.THRESHOLD_DISTANCE;
    public float MinDistance = GameConfig.MIN_DISTANCE;

    /// <summary>The zoom distance in metres.</summary>
    public float CurDistance = 10f;
    public float MaxAngleOfPitch = GameConfig.MAX_ANGLE_OF_PITCH;
    public float MinAngleOfPitch = GameConfig.MIN_ANGLE_OF_PITCH;
    public float distanceConfDiffer = -2f;
    public float angleConfDiffer = 25f;
    public Vector2 oldPosition1;
    public Vector2 oldPosition2;
    public int index;

    /// <summary>The preset views; the default view (pitch 43 at 10 m) is put in front when the component is created.</summary>
    public List<GameCameraParam> GameCameraParams = [new(new Vector3(41f, 0f, 0f), 12f)];
    public bool CanFingers;

    private bool _isDefaultCameraType = true;

    /// <summary>Whether the pitch is at its default; a new value is stored only when it differs.</summary>
    public bool M_IsDefauleCameraType
    {
        get => _isDefaultCameraType;
        set
        {
            if (_isDefaultCameraType != value)
            {
                _isDefaultCameraType = value;
            }
        }
    }

    public void On_ScrollWheel(float axis)
    {
        if (!IsUseMouseScale)
        {
            return;
        }

        CurDistance = Math.Clamp(CurDistance - ScaleFactor * axis, MinDistance, MaxDistance);
        SetPlayerCameraParam();
    }

    public void On_DoubleFingersStart(Vector3 finger1, Vector3 finger2)
    {
        if (!IsUseDoubleFingersScale || IsCombatControlHeld())
        {
            return;
        }

        oldPosition1 = new Vector2(finger1.X, finger1.Y);
        oldPosition2 = new Vector2(finger2.X, finger2.Y);
        CanFingers = true;
    }

    public void On_DoubleFingersMove(Vector3 finger1, Vector3 finger2, float time)
    {
        if (IsUseDoubleFingersScale && !IsCombatControlHeld() && CanFingers)
        {
            DoubleFingersScaleCamera(finger1, finger2);
        }
    }

    public void On_DoubleFingersEnd(Vector3 finger1, Vector3 finger2) => CanFingers = false;

    /// <summary>Spreading the fingers moves the camera in: the growth of their distance, times the frame's time.</summary>
    public void DoubleFingersScaleCamera(Vector3 finger1, Vector3 finger2)
    {
        Vector2 p1 = new(finger1.X, finger1.Y), p2 = new(finger2.X, finger2.Y);
        CurDistance -= (Vector2.Distance(p1, p2) - Vector2.Distance(oldPosition1, oldPosition2)) * ScaleFactor * GameTime.DeltaTime;
        CurDistance = Math.Clamp(CurDistance, MinDistance, MaxDistance);
        SetPlayerCameraParam();
        oldPosition1 = p1;
        oldPosition2 = p2;
    }

    /// <summary>Applies the distance; below the threshold distance the pitch follows it down.</summary>
    public void SetPlayerCameraParam()
    {
        var cameras = CameraManager.Instance;
        if (CurDistance < ThresholdDistance)
        {
            M_IsDefauleCameraType = false;
            float a = CurDistance == MinDistance ? 0f : 1f - (ThresholdDistance - CurDistance) / distanceConfDiffer;
            cameras.SetPlayerCameraAngleX(MinAngleOfPitch + a * angleConfDiffer, false);
        }
        else if (!M_IsDefauleCameraType)
        {
            M_IsDefauleCameraType = true;
            cameras.SetPlayerCameraAngleX(MaxAngleOfPitch, false);
        }

        cameras.SetPlayerCameraDistance(CurDistance);
    }

    /// <summary>Switches to the next preset view (its whole rotation and its distance); the zoom distance stays.</summary>
    public void SwitchCameraDefalultParam(object? argument)
    {
        index = index + 1 >= GameCameraParams.Count ? 0 : index + 1;
        var preset = GameCameraParams[index];
        CameraManager.Instance.SetPlayerCameraAngle(preset.AngleV3);
        CameraManager.Instance.SetPlayerCameraDistance(preset.Distance);
    }

    /// <summary>The player camera now exists: default pitch (while it is live) and default distance.</summary>
    public void OnVirtualCameraCreate(object? argument)
    {
        CameraManager.Instance.SetPlayerCameraAngleX(MaxAngleOfPitch, false);
        CameraManager.Instance.SetPlayerCameraDistance(DefaultDistance);
    }

    // A held combat control (joystick or skill button) holds pinches back.
    private static bool IsCombatControlHeld() => InputManager.Instance.Conditions.IsCombatControlHeld();

    protected override void OnCreate()
    {
        GameCameraParams.Insert(0, new GameCameraParam(new Vector3(43f, 0f, 0f), 10f));
        index = 0;
        var input = InputManager.Instance;
        input.On_ScrollWheel += On_ScrollWheel;
        input.On_DoubleFingersStart += On_DoubleFingersStart;
        input.On_DoubleFingersMove += On_DoubleFingersMove;
        input.On_DoubleFingersEnd += On_DoubleFingersEnd;
        GlobalEvent.OnVirtualCameraCreate.AddListener(OnVirtualCameraCreate);
        GlobalEvent.OnSwitchBattleCameraDefaultParam.AddListener(SwitchCameraDefalultParam);
    }

    protected override void OnDestroy()
    {
        var input = InputManager.Instance;
        input.On_ScrollWheel -= On_ScrollWheel;
        input.On_DoubleFingersStart -= On_DoubleFingersStart;
        input.On_DoubleFingersMove -= On_DoubleFingersMove;
        input.On_DoubleFingersEnd -= On_DoubleFingersEnd;
        GlobalEvent.OnVirtualCameraCreate.RemoveListener(OnVirtualCameraCreate);
        GlobalEvent.OnSwitchBattleCameraDefaultParam.RemoveListener(SwitchCameraDefalultParam);
    }

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        var scale = (GameCameraScale)copy;
        scale.IsUseMouseScale = IsUseMouseScale;
        scale.IsUseDoubleFingersScale = IsUseDoubleFingersScale;
        scale.CurDistance = CurDistance;
        scale.GameCameraParams = [.. GameCameraParams.Skip(1)];
    }
}
