using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>The world camera: the camera the game plays through while in the world.</summary>
[TemplateComponent]
public sealed class GameCamera : CameraBase
{
    /// <summary>The entity the game camera follows.</summary>
    public static ulong FocusEntityId { get; set; }

    public override E_CameraType GetCameraType() => E_CameraType.VexaWorldCam;

    /// <summary>Ending a game leaves the world camera as it is.</summary>
    public void Release() { }
}
