using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>The camera service's registry: the scene cameras of the game, one per camera type.</summary>
public sealed class CameraManager : ServiceModule<CameraManager>
{
    // The registered cameras by type.
    private readonly Dictionary<E_CameraType, CameraBase> M_CameraMap = [];

    private int _cameraEventId;

    /// <summary>The camera the game plays through, set by <see cref="SwitchCamera"/>.</summary>
    public CameraBase? CurrentPlayCamera { get; private set; }

    /// <summary>The transform the player camera follows; none while no main player view exists.</summary>
    public Transform? PlayerFlowTarget { get; set; }

    /// <summary>A drag rotation of the camera is under way, from <see cref="LastPos"/>.</summary>
    public bool isStartDrag { get; set; }

    public Vector2 LastPos { get; set; }

    /// <summary>Stores the camera under its type (replacing an earlier one); a null camera is ignored.</summary>
    public void Add(KeyValuePair<E_CameraType, CameraBase> item)
    {
        if (item.Value is not null)
        {
            M_CameraMap[item.Key] = item.Value;
        }
    }

    /// <summary>The camera registered for the type; null when there is none.</summary>
    public CameraBase? GetCamera(E_CameraType type) => M_CameraMap.GetValueOrDefault(type);

    /// <summary>False when no camera of the type exists; otherwise whether the point lies inside that camera's view.</summary>
    public bool IsCameraPoint(E_CameraType type, Vector3 position) =>
        GetCamera(type) is { IsDestroyed: false, Camera: { IsDestroyed: false } camera } && camera.IsInsideFrustum(position);

    /// <summary>
    /// Activates the registered camera of that type and deactivates the others (the UI and special cameras are left
    /// alone); answers its scene object, or a new empty object when no camera of the type is registered.
    /// </summary>
    public SceneObject SwitchCamera(E_CameraType openCamera)
    {
        SceneObject? result = null;
        foreach (var (type, camera) in M_CameraMap)
        {
            if (type is E_CameraType.UICam or E_CameraType.SpecialCam || camera.IsDestroyed)
                continue;
            camera.SceneObject.SetActive(type == openCamera);
        }
        if (M_CameraMap.TryGetValue(openCamera, out var open) && !open.IsDestroyed)
        {
            CurrentPlayCamera = open;
            result = open.SceneObject;
        }
        return result ?? new SceneObject("Camera");
    }

    /// <summary>The player camera follows nothing any more.</summary>
    public void ReleasePlayerFlowTarget() => PlayerFlowTarget = null;

    /// <summary>Ends a drag rotation.</summary>
    public void CloseCameraRotate()
    {
        isStartDrag = false;
        LastPos = Vector2.Zero;
    }

    /// <summary>A new camera-event id: the counter, incremented.</summary>
    public int GetCameraEventID() => ++_cameraEventId;

    /// <summary>Shows or hides the raw camera, the camera of special full-screen model views.</summary>
    public void SetRawCamrea(bool isShow) => Show(E_CameraType.SpecialCam, isShow);

    /// <summary>Shows or hides the battle camera, the world camera.</summary>
    public void SwitchBattleCameraShowState(bool active, bool fromStaticFrameUI) => Show(E_CameraType.VexaWorldCam, active);

    private void Show(E_CameraType type, bool show)
    {
        if (GetCamera(type)?.Camera is { IsDestroyed: false } camera)
        {
            camera.Enabled = show;
        }
    }
}
