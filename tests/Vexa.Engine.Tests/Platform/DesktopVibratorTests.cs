/*
 * Checks that DesktopVibrator reports no vibrator or waveform support, accepts vibration calls
 * without failing, and logs the lack just once.
 */
using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests.Platform;

public sealed class DesktopVibratorTests
{
    [Fact]
    public void The_desktop_has_no_vibrator_says_so_once_and_ignores_vibration()
    {
        using var log = new LogCapture();
        var vibrator = new DesktopVibrator();

        Assert.False(vibrator.HasVibrator);
        // The repeated read would add a second log line if the notice were not limited.
        Assert.False(vibrator.HasVibrator);
        vibrator.Vibrate([0, 400, 1000], [0, 255, 0], 0);
        vibrator.Cancel();

        Assert.False(vibrator.SupportsWaveform);
        Assert.Single(log.Lines, line => line.Text.Contains("no vibrator", StringComparison.Ordinal));
    }
}
