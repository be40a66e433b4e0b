namespace Vexa.Engine;

/// <summary>A desktop has no vibrator: it says so once in the log, and vibrating does nothing.</summary>
public sealed class DesktopVibrator : IDeviceVibrator
{
    private int _told;

    public bool HasVibrator
    {
        get
        {
            if (Interlocked.Exchange(ref _told, 1) == 0)
            {
                PlatformLog.Info("This desktop has no vibrator; vibration requests are ignored.");
            }
            return false;
        }
    }

    public bool SupportsWaveform => false;

    public void Vibrate(ReadOnlySpan<long> timings, ReadOnlySpan<int> amplitudes, int repeatIndex) { }

    public void Cancel() { }
}
