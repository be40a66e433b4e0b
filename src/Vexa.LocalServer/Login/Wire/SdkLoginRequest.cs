namespace Vexa.LocalServer.Login;

/// <summary>Wire form of the SDK login: the SDK's login data and the device record.</summary>
public sealed class SdkLoginRequest
{
    public string? LoginData { get; set; }
    public int PlatformID { get; set; }
    public DeviceRecord? Device { get; set; }
}
