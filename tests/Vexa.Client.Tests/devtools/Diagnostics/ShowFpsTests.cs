/*
 * Checks the frame rate meter under a HeadlessHost that runs frames of a chosen length, and its
 * copies of the ping and lag kept in TimeUtils.
 */
using SGF.Time;
using Vexa.Client.Resources;
using Vexa.Engine;

namespace Vexa.Client.Tests.Resources;

[Collection(SharedStateCollection.Name)]
public sealed class ShowFpsTests
{
    [Fact]
    public void Without_a_meter_the_rate_is_empty_text()
    {
        using var host = new HeadlessHost();

        // Reading the rate must not create the meter, which the next line confirms.
        Assert.Equal("", ShowFps.FPS);
        Assert.False(ShowFps.HasInstance);
    }

    [Theory]
    [InlineData(60, "60.00")]
    [InlineData(30, "30.00")]
    [InlineData(4, "4.00")]
    public void The_meter_takes_the_rate_once_a_second_of_real_time(int framesPerSecond, string expected)
    {
        using var host = new HeadlessHost();
        var meter = ShowFps.Instance;

        host.RunFrames(3 * framesPerSecond, 1f / framesPerSecond);

        Assert.Equal(expected, ShowFps.FPS);
        // Three seconds of frames have run, so a count below one second's worth shows that it
        // restarts with each reading.
        Assert.True(meter.frames < framesPerSecond);
    }

    [Fact]
    public void The_meter_follows_the_lag_and_the_average_ping()
    {
        using var host = new HeadlessHost();
        var meter = ShowFps.Instance;
        try
        {
            TimeUtils.AveragePing = 42;
            TimeUtils.LagMillTime = -12.5;

            host.RunFrames(1);

            Assert.Equal(42, meter.ping);
            Assert.Equal("-12.5ms", meter.lag);
            Assert.Equal(0, meter.waitPingCount);
        }
        finally
        {
            // Both values are static and would leak into later tests.
            TimeUtils.AveragePing = 0;
            TimeUtils.LagMillTime = 0;
        }
    }
}
