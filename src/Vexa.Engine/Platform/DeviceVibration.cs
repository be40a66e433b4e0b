namespace Vexa.Engine;

/// <summary>The vibration of the device the game runs on; the desktop's has no vibrator.</summary>
public static class DeviceVibration
{
    public static IDeviceVibrator Current { get; set; } = new DesktopVibrator();
}
