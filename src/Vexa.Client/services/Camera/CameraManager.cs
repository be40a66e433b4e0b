using System.Numerics;
using Vexa.Client.Framework;

namespace Vexa.Client.Services;

/// <summary>The camera service's registry: the scene cameras of the game, one per camera type.</summary>
public sealed class CameraManager : ServiceModule<CameraManager>
{
    // The registered cameras by type.
    private readonly Dictionary<E_CameraType, CameraBase> M_CameraMap = [];

    private int _cameraEventId;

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
