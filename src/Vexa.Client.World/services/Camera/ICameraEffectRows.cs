using VexaProjectDef;

namespace Vexa.Client.Services;

/// <summary>The rows of the camera-shake and camera-zoom tables by effect id, as the configuration service answers them; null for an absent row.</summary>
public interface ICameraEffectRows
{
    CameraShakeDataCell? GetCameraShakeDataCell(int effectId);

    CameraZoomDataCell? GetCameraZoomDataCell(int effectId);
}
