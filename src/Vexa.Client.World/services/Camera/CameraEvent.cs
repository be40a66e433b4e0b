namespace VexaProjectDef;

/// <summary>Kinds of camera effects that game effects request.</summary>
public enum CameraEvent
{
    ShakeCam = 0,
    FlashCam = 1,
    CameraZoom = 2,
    CameraTrail = 3,
    CameraShaderFx = 4,
    CameraPost = 5,
    CameraFx = 6,
    WidgetAnim = 7,
}
