using Vexa.Engine;
using VexaProject.Service.Resource;
using VexaProjectDef;

namespace Vexa.Client.Services;

/// <summary>
/// The special camera that renders into the shared render texture while a UI shows a 3D view. It is off from its
/// first frame until the camera service shows it.
/// </summary>
public sealed class RawCamera : CameraBase
{
    public const string flagKey = "[RawCamera]";

    public Transform? M_myParentRoot;

    public override E_CameraType GetCameraType() => E_CameraType.SpecialCam;

    public override void OnAwake()
    {
    }

    /// <summary>Switches the camera on, rendering into the shared texture, or off, giving the texture back.</summary>
    public void SetState(bool isActive)
    {
        SceneObject.SetActive(isActive);
        var resources = ResourceFormalManager.Instance;
        if (isActive)
        {
            if (Camera is { } camera)
            {
                camera.TargetTexture = resources.RenderTexture;
            }

            return;
        }

        if (Camera is { } off)
        {
            off.TargetTexture = null;
        }

        resources.RenderTexture.Release();
        resources.RenderTexture = null;
    }

    /// <exception cref="NotImplementedException">The camera service never routes effects to this camera.</exception>
    public override void DoCameraAction(List<CameraFxParam> cameraFxParams, int eventId) => throw new NotImplementedException();

    /// <exception cref="NotImplementedException">The camera service never routes effects to this camera.</exception>
    public override void StopCameraAction(CameraEvent cameraEvent, int eventId) => throw new NotImplementedException();

    protected override void OnStart() => SceneObject.SetActive(false);
}
