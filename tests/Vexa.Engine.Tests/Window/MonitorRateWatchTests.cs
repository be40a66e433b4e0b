using System.Diagnostics;

namespace Vexa.Engine.Tests.Window;

public sealed class MonitorRateWatchTests : IDisposable
{
    private static readonly long Second = Stopwatch.Frequency;

    public void Dispose() => Screen.ResetResolution();

    [Theory]
    // Seconds of each frame after the first (at 0) and the monitor's answer each time it is asked.
    [InlineData(new[] { 0.0, 0.016, 0.5, 0.99 }, new[] { 75 }, 1, 75)]
    [InlineData(new[] { 0.0, 0.5, 1.0, 1.5, 2.1 }, new[] { 60, 144, 120 }, 3, 120)]
    [InlineData(new[] { 0.0, 1.0 }, new[] { 90, 0 }, 2, 90)] // a monitor that cannot tell leaves the last known rate
    public void The_monitor_is_asked_on_the_first_frame_then_at_most_once_a_second(double[] frames, int[] answers, int expectedAsks, int expectedRate)
    {
        Screen.RefreshRate = Screen.DefaultRefreshRate;
        int asks = 0;
        var watch = new MonitorRateWatch(() => answers[asks++]);
        long start = Stopwatch.GetTimestamp();

        foreach (var seconds in frames)
        {
            watch.Update(start + (long)(seconds * Second));
        }

        Assert.Equal((expectedAsks, expectedRate), (asks, Screen.RefreshRate));
    }
}
