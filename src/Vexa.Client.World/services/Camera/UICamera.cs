using Vexa.Engine;
using VexaProjectDef;

namespace Vexa.Client.Services;

/// <summary>The camera of the UI canvases.</summary>
[TemplateComponent]
public sealed class UICamera : CameraBase
{
    public const string flagKey = "[UICamera]";
    public const float SEC_PER_FRAME = 1f / 30f;

    /// <summary>The transform that carries the camera; the camera's parent when not set.</summary>
    public Transform? M_myParentRoot;

    public GameCameraFeel? gameCameraFeel;

    public override E_CameraType GetCameraType() => E_CameraType.UICam;

    public override void OnAwake()
    {
        M_myParentRoot ??= Transform.Parent;
        EnsureCameraFeel();
        if (Camera is { } camera)
        {
            camera.AllowDynamicResolution = false;
        }
    }

    /// <summary>Takes the marker on the parent root, adding it when missing.</summary>
    public void EnsureCameraFeel()
    {
        if (M_myParentRoot is { } root)
        {
            gameCameraFeel = root.SceneObject.GetComponent<GameCameraFeel>() ?? root.SceneObject.AddComponent<GameCameraFeel>();
        }
    }

    public override void DoCameraAction(List<CameraFxParam> cameraFxParams, int eventId)
    {
    }

    public override void StopCameraAction(CameraEvent cameraEvent, int eventId)
    {
    }
}
