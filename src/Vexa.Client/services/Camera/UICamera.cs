namespace Vexa.Client.Services;

/// <summary>The camera of the UI canvases.</summary>
public sealed class UICamera : CameraBase
{
    public override E_CameraType GetCameraType() => E_CameraType.UICam;
}
