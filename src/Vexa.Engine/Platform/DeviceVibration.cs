namespace Vexa.Engine;

/// <summary>The vibrator the game uses; a desktop has none, so <see cref="DesktopVibrator"/> stands in by default.</summary>
public static class DeviceVibration
{
    public static IDeviceVibrator Current { get; set; } = new DesktopVibrator();
}
