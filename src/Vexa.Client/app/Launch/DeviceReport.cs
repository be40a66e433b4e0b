using System.Globalization;
using Vexa.Engine;

namespace Vexa.Client.App;

/// <summary>The one line the launch writes about the device: system, processor and graphics, values joined by " - ".</summary>
public static class DeviceReport
{
    // The window layer tells neither the graphics vendor, the version, its memory nor the largest texture.
    private const string NotTold = "unknown";

    public static string Describe() => string.Join(" ",
        "OS: " + string.Join(" - ", DeviceInfo.DeviceType, DeviceInfo.Model, DeviceInfo.OperatingSystem, DeviceInfo.SystemLanguage),
        "CPU: " + DeviceInfo.ProcessorType + " - " + DeviceInfo.ProcessorCount.ToString(CultureInfo.InvariantCulture) + " threads - "
            + DeviceInfo.SystemMemoryKilobytes.ToString(CultureInfo.InvariantCulture) + "KB",
        "GPU: " + string.Join(" - ", DeviceInfo.GraphicsDeviceType, NotTold, NotTold) + " - " + NotTold + "KB - " + NotTold);
}
