namespace Vexa.Engine;

/// <summary>A desktop's vibrator: there is none, which the first request to vibrate logs once.</summary>
public sealed class DesktopVibrator : IDeviceVibrator
{
    private int _told;

    public bool HasVibrator => false;

    public bool SupportsWaveform => false;

    public void Vibrate(long[] timings, int[] amplitudes, int repeat)
    {
        if (Interlocked.Exchange(ref _told, 1) == 0)
        {
            PlatformLog.Info("This desktop has no vibrator; vibration requests are ignored.");
        }
    }

    public void Cancel() { }
}
