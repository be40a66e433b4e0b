using System.Collections;
using System.Numerics;
using SGF;
using SGF.Utlis;
using Vexa.Client.Framework;
using Vexa.Client.Render;
using Vexa.Client.Resources;
using Vexa.Engine;
using VexaProject.Service.Resource;
using VexaProjectDef;

namespace Vexa.Client.Services;

/// <summary>
/// The camera service: the registry of the scene cameras by type, the player camera (a rig camera that follows
/// the main player at a distance, pitch and yaw, with an offset above it), drag rotation from the input
/// service's swipes, the routing of configured camera effects to the world camera and the reference count of
/// the raw camera. It also presents itself as a collection of (type, camera) pairs.
/// </summary>
public sealed class CameraManager : ServiceModule<CameraManager>, ICollection<KeyValuePair<E_CameraType, CameraBase>>
{
    public const string flagKey = "[CameraManager]";
    public const string VirtualCameraPath = "Properties/VirtualCamera/PlayerCamera";

    /// <summary>The player camera distance last set, in metres.</summary>
    public static float CurDistance = 10f;

    /// <summary>
    /// Whether the player may turn the camera by dragging, from the world above this service, which plugs it in
    /// when it first exists; before there is a world it may.
    /// </summary>
    public static Func<bool>? RotationAllowed { get; set; }

    /// <summary>The camera last switched to.</summary>
    public CameraBase? CurrentPlayCamera;

    /// <summary>The player camera; null until its template has arrived.</summary>
    public RigCamera? VirtualCamera;

    public Vector3 PlayerDefaultOffsetPos;
    public float targetX;
    public float targetY;
    public float MoveXSpeed = 0.1f;
    public Vector3 LastPos;
    public bool isStartDrag;
    public int m_ShowRawCameraCount;

    // The registered cameras by type, in registration order.
    private readonly Dictionary<E_CameraType, CameraBase> M_CameraMap = [];
    private int cameraEventID;
    private RigFramingBody? _transposer;

    /// <summary>The framing body of the player camera, looked up on first use.</summary>
    public RigFramingBody? M_Transposer => _transposer is { IsDestroyed: false } ? _transposer : _transposer = VirtualCamera?.SceneObject.GetComponent<RigFramingBody>();

    public int Count => throw new NotImplementedException();

    public bool IsReadOnly => throw new NotImplementedException();

    public void Init()
    {
        CheckSingleton();
        GlobalEvent.OnCameraEvent.AddListener(OnCameraEvent);
        GlobalEvent.OnCameraStopEvent.AddListener(StopCamFxSync);
        GlobalEvent.OnModifyCameraHeight.AddListener(OnOnModifyCameraHeight);
        var input = InputManager.Instance;
        input.On_Swipe_Start += OnSwipeStart;
        input.On_Swipe += OnSwipe;
        input.On_Swipe_End += OnSwipeEnd;
        CurDistance = 10f;
        ResourceFormalManager.Instance.LoadResourceUniRefAsync<Template>(VirtualCameraPath, OnVirtualCameraLoaded);
    }

    /// <summary>Stops listening to the camera events and the input service's swipes.</summary>
    public override void Release()
    {
        GlobalEvent.OnCameraEvent.RemoveListener(OnCameraEvent);
        GlobalEvent.OnCameraStopEvent.RemoveListener(StopCamFxSync);
        GlobalEvent.OnModifyCameraHeight.RemoveListener(OnOnModifyCameraHeight);
        var input = InputManager.Instance;
        input.On_Swipe_Start -= OnSwipeStart;
        input.On_Swipe -= OnSwipe;
        input.On_Swipe_End -= OnSwipeEnd;
        base.Release();
    }

    /// <summary>
    /// The player camera's template arrived: an inactive copy named "PlayerCamera" under the persistent branch, its
    /// rig camera the player camera, its framing body (when it has one) between 1 and 14 m at <see cref="CurDistance"/>.
    /// </summary>
    public void OnVirtualCameraLoaded(Template? template)
    {
        if (template is null)
        {
            return;
        }

        var instance = template.Instantiate();
        instance.Name = "PlayerCamera";
        instance.SetActive(false);
        EntityRoot.PutUnderPersistentBranch(instance);
        VirtualCamera = instance.GetComponent<RigCamera>();
        if (instance.GetComponent<RigFramingBody>() is { } body)
        {
            _transposer = body;
            body.MinimumDistance = 1f;
            body.MaximumDistance = 14f;
            body.CameraDistance = CurDistance;
        }

        GlobalEvent.OnVirtualCameraCreate.Invoke(null);
    }

    /// <summary>The camera registered for the type; null when there is none.</summary>
    public CameraBase? GetCamera(E_CameraType type) => M_CameraMap.GetValueOrDefault(type);

    /// <summary>
    /// Shows the camera of a type and hides the others (the UI and special cameras keep their state); answers the
    /// shown camera's object, or a new empty object when no camera of that type is registered.
    /// </summary>
    public SceneObject SwitchCamera(E_CameraType openCamera)
    {
        var result = new SceneObject("Camera " + openCamera);
        foreach (var (type, camera) in M_CameraMap)
        {
            if (type is E_CameraType.UICam or E_CameraType.SpecialCam)
            {
                continue;
            }

            camera.SceneObject.SetActive(type == openCamera);
        }

        // Switching to a type with no camera leaves no camera playing: the one playing before was just switched off.
        CurrentPlayCamera = GetCamera(openCamera);
        if (CurrentPlayCamera is not null)
        {
            SceneObject.Destroy(result);
            result = CurrentPlayCamera.SceneObject;
        }

        return result;
    }

    /// <summary>Whether a point lies inside the view of the camera of a type; false without one.</summary>
    public bool IsCameraPoint(E_CameraType type, Vector3 worldPosition) =>
        GetCamera(type) is { IsDestroyed: false, Camera: { IsDestroyed: false } camera } && camera.IsInsideFrustum(worldPosition);

    /// <summary>Makes the player camera follow a target, cutting to it without a blend.</summary>
    public void SetPlayerFlowTarget(Transform? target)
    {
        if (VirtualCamera is not { } camera)
        {
            return;
        }

        camera.Follow = target;
        var brain = (GetCamera(E_CameraType.VexaWorldCam) as GameCamera)?.M_CameraBrain;
        if (brain is not null)
        {
            brain.DefaultBlendTime = 0f;
        }

        camera.SceneObject.SetActive(true);
        if (brain is not null)
        {
            brain.DefaultBlendTime = 2f;
        }
    }

    /// <summary>Clears the follow target and switches the player camera off.</summary>
    public void ReleasePlayerFlowTarget()
    {
        if (VirtualCamera is { } camera)
        {
            camera.Follow = null;
            camera.SceneObject.SetActive(false);
        }
    }

    /// <summary>Stores and applies the player camera's distance, when its framing body exists.</summary>
    public void SetPlayerCameraDistance(float distance)
    {
        if (M_Transposer is { } body)
        {
            CurDistance = distance;
            body.CameraDistance = distance;
        }
    }

    /// <summary>Sets the player camera's local Euler angles.</summary>
    public void SetPlayerCameraAngle(Vector3 angles)
    {
        if (VirtualCamera is { } camera)
        {
            camera.Transform.LocalEulerAngles = angles;
        }
    }

    /// <summary>Sets the pitch, while the player camera is live or when forced.</summary>
    public void SetPlayerCameraAngleX(float pitch, bool force)
    {
        if (VirtualCamera is { } camera && (force || IsLive(camera)))
        {
            var angles = camera.Transform.LocalEulerAngles;
            camera.Transform.LocalEulerAngles = angles with { X = pitch };
        }
    }

    /// <summary>Sets the yaw, while the player camera is live or when forced.</summary>
    public void SetPlayerCameraAngleY(float yaw, bool force)
    {
        if (VirtualCamera is { } camera && (force || IsLive(camera)))
        {
            var angles = camera.Transform.LocalEulerAngles;
            camera.Transform.LocalEulerAngles = angles with { Y = yaw };
        }
    }

    /// <summary>(0, yaw, 0): the yaw of the player camera's world rotation in degrees (0 to 360) while it is live, else zero.</summary>
    public Vector3 GetPlayerCameraAnglesY()
    {
        if (VirtualCamera is not { } camera || !IsLive(camera))
        {
            return Vector3.Zero;
        }

        float yaw = camera.Transform.EulerAngles.Y % 360f;
        return new Vector3(0f, yaw < 0f ? yaw + 360f : yaw, 0f);
    }

    /// <summary>Stores the base offset of the player camera and applies it.</summary>
    public void SetPlayerCameraOffect(Vector3 offset)
    {
        PlayerDefaultOffsetPos = offset;
        UpdateVirtualCameraOffset(Vector3.Zero);
    }

    /// <summary>Sets the player camera's offset to the given offset plus the base offset; a player camera already destroyed takes none.</summary>
    public void UpdateVirtualCameraOffset(Vector3 offset)
    {
        if (VirtualCamera is { IsDestroyed: false, SceneObject.IsDestroyed: false } camera)
        {
            var extension = camera.SceneObject.GetComponent<RigCameraOffset>() ?? camera.SceneObject.AddComponent<RigCameraOffset>();
            extension.Offset = offset + PlayerDefaultOffsetPos;
        }
    }

    /// <summary>The player camera's offset less the base offset; zero without a player camera.</summary>
    public Vector3 GetVirtualCameraOffset() =>
        VirtualCamera?.SceneObject.GetComponent<RigCameraOffset>() is { } extension ? extension.Offset - PlayerDefaultOffsetPos : Vector3.Zero;

    /// <summary>Ends a drag rotation.</summary>
    public void CloseCameraRotate()
    {
        isStartDrag = false;
        LastPos = Vector3.Zero;
    }

    /// <summary>A scene zone's camera height: the framing distance, without changing <see cref="CurDistance"/>.</summary>
    public void OnOnModifyCameraHeight(float height)
    {
        if (M_Transposer is { } body)
        {
            body.CameraDistance = height;
        }
    }

    /// <summary>The next camera event id; the first is 1.</summary>
    public int GetCameraEventID() => ++cameraEventID;

    /// <summary>A camera effect of an effect or entity: routed to the world camera when the position is in its view.</summary>
    public void OnCameraEvent(int eventId, int cameraEffectId, E_CameraEffectType effectType, Vector3 position)
    {
        Debuger.Log(string.Format("{0} OnCameraEvent cameraEffectId {1} cameraType {2}", flagKey, cameraEffectId, effectType));
        if (GetCamera(E_CameraType.VexaWorldCam) is not { } world)
        {
            return;
        }

        if (IsCameraPoint(E_CameraType.VexaWorldCam, position))
        {
            var request = new CameraFxParam();
            request.Init(cameraEffectId, effectType);
            DoCamFxSync([request], E_CameraType.VexaWorldCam, eventId);
            return;
        }

        Debuger.LogError(string.Format("{0} OnCameraEvent cameraEffectId {1} cameraType {2} , Camera {3} , pos : {4}",
            flagKey, cameraEffectId, effectType, world.Transform.Position, position));
    }

    public void DoCamFxSync(List<CameraFxParam> cameraFxParams, E_CameraType type, int eventId) =>
        GetCamera(type)?.DoCameraAction(cameraFxParams, eventId);

    public void StopCamFxSync(int eventId, CameraEvent cameraEvent, E_CameraType type) =>
        GetCamera(type)?.StopCameraAction(cameraEvent, eventId);

    public void DoCameraFxStep()
    {
    }

    /// <summary>Shows (true) or hides (false) the raw camera, counting the callers that want it shown.</summary>
    public void SetRawCamrea(bool show)
    {
        if (show)
        {
            ShowRawCamera();
        }
        else
        {
            HideRawCamera();
        }
    }

    public void ShowRawCamera()
    {
        if (m_ShowRawCameraCount++ == 0 && GetCamera(E_CameraType.SpecialCam) is RawCamera raw)
        {
            raw.SetState(true);
        }
    }

    public void HideRawCamera()
    {
        if (m_ShowRawCameraCount-- == 1 && GetCamera(E_CameraType.SpecialCam) is RawCamera raw)
        {
            raw.SetState(false);
        }
    }

    /// <summary>Places the world camera's transform; nothing without a world camera.</summary>
    public void SetBattlePos(Vector3 localEulerAngles, Vector3 localPosition)
    {
        if (GetCamera(E_CameraType.VexaWorldCam) is { } world)
        {
            world.Transform.LocalEulerAngles = localEulerAngles;
            world.Transform.LocalPosition = localPosition;
        }
    }

    /// <summary>
    /// Draws the world camera normally (true) or nothing (false); while a full-screen frame hides it the texture
    /// budget may not fall.
    /// </summary>
    public void SetBattleCameraShowType(bool active, bool callMethodFromStaticFrameUI)
    {
        if (callMethodFromStaticFrameUI)
        {
            RenderManager.Instance.AllowMemoryDecline = active;
        }

        if (GetCamera(E_CameraType.VexaWorldCam) is { Camera: { } camera } world)
        {
            camera.CullingMask = active ? world.DefCullingMask : 0;
        }
    }

    public void SwitchBattleCameraShowState(bool active, bool callMethodFromStaticFrameUI) => SetBattleCameraShowType(active, callMethodFromStaticFrameUI);

    /// <summary>
    /// Stores a camera under its type. A type keeps its first live camera: a second one is refused with an error,
    /// while a registered camera whose object was destroyed makes way for the new one.
    /// </summary>
    public void Add(KeyValuePair<E_CameraType, CameraBase> item)
    {
        if (item.Value is null)
        {
            return;
        }

        if (M_CameraMap.TryGetValue(item.Key, out var registered) && !registered.IsDestroyed && !registered.SceneObject.IsDestroyed)
        {
            Debuger.LogError(string.Format("{0} a camera of type {1} is registered already; {2} is refused", flagKey, item.Key, item.Value.SceneObject.Name));
            return;
        }

        M_CameraMap.Remove(item.Key);
        M_CameraMap[item.Key] = item.Value;
    }

    public void Clear() => M_CameraMap.Clear();

    public bool Contains(KeyValuePair<E_CameraType, CameraBase> item) => M_CameraMap.ContainsKey(item.Key);

    public void CopyTo(KeyValuePair<E_CameraType, CameraBase>[] array, int arrayIndex) => throw new NotImplementedException();

    public bool Remove(KeyValuePair<E_CameraType, CameraBase> item) => M_CameraMap.Remove(item.Key);

    public IEnumerator<KeyValuePair<E_CameraType, CameraBase>> GetEnumerator() => throw new NotImplementedException();

    IEnumerator IEnumerable.GetEnumerator() => throw new NotImplementedException();

    private bool IsLive(RigCamera camera) => camera.IsActiveAndEnabled
        && ((GetCamera(E_CameraType.VexaWorldCam) as GameCamera)?.M_CameraBrain is not { } brain || brain.IsLive(camera));

    // Drag rotation, only while rotation is allowed and touch input is not held back.
    private void OnSwipeStart(Vector3 position)
    {
        if (!(RotationAllowed?.Invoke() ?? true) || InputManager.Instance.IsForbidInpitTouch(true))
        {
            return;
        }

        LastPos = position;
        isStartDrag = true;
    }

    private void OnSwipe(Vector3 position, float holdTime)
    {
        if (!(RotationAllowed?.Invoke() ?? true) || !isStartDrag)
        {
            return;
        }

        if (InputManager.Instance.IsForbidInpitTouch(true))
        {
            isStartDrag = false;
            return;
        }

        float yaw = targetX + (position.X - LastPos.X) * MoveXSpeed;
        if (yaw != targetX)
        {
            targetX = yaw;
            SetPlayerCameraAngleY(yaw, false);
        }

        float pitch = Math.Clamp(targetY - (position.Y - LastPos.Y) * MoveXSpeed, Config.GameConfig.MIN_MANUAL_ANGLE_OF_PITCH, Config.GameConfig.MAX_MANUAL_ANGLE_OF_PITCH);
        if (pitch != targetY)
        {
            targetY = pitch;
            SetPlayerCameraAngleX(pitch, false);
        }

        LastPos = position;
    }

    private void OnSwipeEnd(Vector3 position) => CloseCameraRotate();
}
