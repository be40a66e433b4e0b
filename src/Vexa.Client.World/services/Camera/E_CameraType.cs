namespace Vexa.Client.Services;

/// <summary>The camera service's cameras.</summary>
public enum E_CameraType
{
    UICam = 0,
    LoginCam = 1,
    VexaWorldCam = 2,
    SpecialCam = 3,
    SpecialDepthCam = 4,
}
