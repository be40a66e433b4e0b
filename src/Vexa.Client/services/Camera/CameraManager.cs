using Vexa.Client.Framework;

namespace Vexa.Client.Services;

/// <summary>The camera service's registry: the scene cameras of the game, one per camera type.</summary>
public sealed class CameraManager : ServiceModule<CameraManager>
{
    // The registered cameras by type.
    private readonly Dictionary<E_CameraType, CameraBase> M_CameraMap = [];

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
