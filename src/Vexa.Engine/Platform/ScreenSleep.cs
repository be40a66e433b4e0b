namespace Vexa.Engine;

/// <summary>
/// How long the device screen may stay idle before it dims and sleeps. The hosts keep the value; a desktop
/// window has no way to hold off the screen saver, so there the setting is only recorded.
/// </summary>
public static class ScreenSleep
{
    /// <summary>The screen never sleeps while the application runs.</summary>
    public const int NeverSleep = -1;

    /// <summary>The device's own time-out applies.</summary>
    public const int SystemSetting = -2;

    private static volatile int _timeout = SystemSetting;

    /// <summary>Seconds of idleness before the screen sleeps, or <see cref="NeverSleep"/> or <see cref="SystemSetting"/>.</summary>
    public static int SleepTimeout
    {
        get => _timeout;
        set => _timeout = value;
    }

    internal static void Reset() => _timeout = SystemSetting;
}
