namespace Vexa.LocalServer.Login;

/// <summary>Wire form of the device record of an SDK login.</summary>
public sealed class DeviceRecord
{
    public Dictionary<string, string>? DeviceInfo { get; set; }
}
